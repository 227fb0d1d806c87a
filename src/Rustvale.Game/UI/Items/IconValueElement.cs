using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>An icon with a number beside it, such as a resource and how much of it there is.</summary>
public sealed class IconValueElement : Component
{
    private const float CLEAR = 9.9999994e-11f;

    public required Picture Icon { get; init; }
    public required Label ValueText { get; init; }

    public void Setup(IconValueElementModel model)
    {
        Icon.Sprite = model.Icon;
        SetValue(model.Value);
        if (!IsClear(model.Color))
            Icon.Color = model.Color;
        if (!IsClear(model.TextColor))
            ValueText.Color = model.TextColor;
    }

    public void SetValue(int value) => ValueText.Text = value.ToString(CultureInfo.InvariantCulture);

    // A model that leaves a colour out leaves it all zeros, and the widget keeps its own.
    private static bool IsClear(Color color) => color.ToVector().LengthSquared() < CLEAR;
}
