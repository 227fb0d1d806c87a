using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>An icon with a number beside it. A colour left clear keeps the colour that the widget has.</summary>
public readonly record struct IconValueElementModel(int Value, Sprite? Icon, Color Color, Color TextColor);
