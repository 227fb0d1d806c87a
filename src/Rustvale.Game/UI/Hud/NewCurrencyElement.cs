using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>The badge that shows by how much a total changes, on its way to the counter.</summary>
public sealed class NewCurrencyElement : Component
{
    public required Widget Badge { get; init; }
    public required Widget CashIconContainer { get; init; }
    public required Widget EmeraldIconContainer { get; init; }
    public required Label CurrencyValueText { get; init; }

    /// <summary>How far it has grown, from 0 to 1 and a little past while it pops up. The widgets show it as opacity.</summary>
    public float Scale
    {
        get => Badge.Opacity;
        set => Badge.Opacity = value;
    }

    public void SetValue(int value, bool isCash, Color color)
    {
        CurrencyValueText.Text = value.ToString(CultureInfo.InvariantCulture);
        CurrencyValueText.Color = color;
        CashIconContainer.Active = isCash;
        EmeraldIconContainer.Active = !isCash;
    }
}
