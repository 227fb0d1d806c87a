using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Items;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the shredder's quote, at the foot of the screen while the player holds something over the hopper: what they have,
/// what shredding adds, the emeralds it costs and the Shred button, which the prompt key presses too.
/// </summary>
internal static class ShredderScreen
{
    /// <summary>A slot for each kind of resource.</summary>
    public const int RESOURCE_SLOTS = 4;

    public static ShredderPanel Build()
    {
        var current = Elements("Have", Text);
        var toGain = Elements("Gain", Cash);
        var cost = new Label { Name = "Shred cost", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        var key = Furniture.KeyBadge("FKey");
        var shred = new Button("Shred")
        {
            Name = "Shred button",
            Look = ButtonLook.Primary,
            Icon = MaterialIconKind.SawBlade,
            Width = 20 * GAP,
            Height = 6 * GAP,
            Radius = 3 * GAP,
            Children = [key],
        };
        var price = new Row
        {
            Spacing = GAP,
            Children = [new Label("ShredCost") { Color = MutedText, Wraps = false }, new Picture(Furniture.EmeraldIcon), cost],
        };
        var card = new Panel
        {
            Name = "Shredder quote",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 2 * GAP),
            Padding = 2 * GAP,
            Color = Glass,
            Radius = RADIUS,
            Children =
            [
                new Column
                {
                    Spacing = GAP,
                    Children =
                    [
                        Furniture.Heading("ShredderQuote"), current.Row, toGain.Row,
                        new Row { Spacing = 3 * GAP, Children = [price, shred] },
                    ],
                },
            ],
        };

        return card.GameObject.Add(new ShredderPanel
        {
            ShredButton = shred,
            CostValue = cost,
            CurrentResourcesElements = current.Elements,
            ToGainResourcesElements = toGain.Elements,
        });
    }

    /// <summary>A caption and a row of icons with numbers, one per kind, which the quote fills in.</summary>
    private static (Row Row, IconValueElement[] Elements) Elements(string term, Engine.Rendering.Color color)
    {
        List<Widget> slots = [new Label(term) { Size = SMALL_TEXT, Color = MutedText, Wraps = false, MinWidth = 10 * GAP }];
        var elements = new IconValueElement[RESOURCE_SLOTS];
        for (var i = 0; i < RESOURCE_SLOTS; i++)
        {
            var icon = new Picture(MaterialIconKind.Circle) { Size = ICON_SIZE };
            var value = new Label { Weight = FontWeight.Bold, Color = color, Wraps = false, MinWidth = 4 * GAP };
            var slot = new Row { Spacing = GAP / 2, Children = [icon, value] };
            elements[i] = slot.GameObject.Add(new IconValueElement { Icon = icon, ValueText = value });
            slots.Add(slot);
        }

        return (new Row { Spacing = 2 * GAP, Children = slots }, elements);
    }
}
