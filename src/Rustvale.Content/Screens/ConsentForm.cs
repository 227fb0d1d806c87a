using Material.Icons;
using Rustvale.Engine.Widgets;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the one question about advertising: a card with a plain question and two answers.</summary>
public sealed class ConsentForm
{
    private ConsentForm()
    {
        Allow = new Button("ConsentAllow") { Icon = MaterialIconKind.Check, Look = ButtonLook.Primary };
        Refuse = new Button("ConsentRefuse") { Icon = MaterialIconKind.Close };

        var emblem = new Picture(MaterialIconKind.FilmstripBox) { Size = 8 * GAP, Color = Accent };
        var question = new Column
        {
            Spacing = GAP,
            Grow = 1,
            Children = [new Label("ConsentQuestion"), Furniture.Note("ConsentNote")],
        };

        var content = new Column
        {
            Spacing = 3 * GAP,
            Children =
            [
                new Row { Spacing = 3 * GAP, Children = [emblem, question] },
                Furniture.Buttons(Refuse, Allow),
            ],
        };

        Root = Furniture.Window("ConsentTitle", close: null, content, width: 600);
        Root.Name = "ConsentForm";
        Root.Active = true;
    }

    /// <summary>The modal that holds the form; put it on a canvas over the scene's screens.</summary>
    public Modal Root { get; }

    public Button Allow { get; }
    public Button Refuse { get; }

    public static ConsentForm Build() => new();
}
