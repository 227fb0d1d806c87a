namespace Rustvale.Engine.Widgets;

/// <summary>The root of a tree of widgets, as large as the window. One of a higher order lies over one of a lower.</summary>
public sealed class Canvas : Widget
{
    public int Order { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Widgets.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Widgets.Remove(this);
    }
}
