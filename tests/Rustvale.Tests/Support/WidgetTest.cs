using Rustvale.Content.Terms;
using Rustvale.Engine;
using Rustvale.Engine.Widgets;
using Rustvale.Engine.Widgets.Driving;

namespace Rustvale.Tests.Support;

/// <summary>A base for tests that put widgets on an empty canvas and work them as a player would.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        App.Localiser.Use(TermTables.All);
        Test.Root.Add(Canvas.GameObject);
        Player = new WidgetDriver(App, () => Test.Tick());
    }

    protected TestApp Test { get; } = new();
    protected Application App => Test.App;
    protected Canvas Canvas { get; } = new();
    protected WidgetDriver Player { get; }

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T widget) where T : Widget
    {
        Canvas.Add(widget);
        Test.Tick();
        return widget;
    }
}
