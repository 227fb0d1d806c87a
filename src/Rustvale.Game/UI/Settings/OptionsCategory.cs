using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Settings;

/// <summary>One page of the settings screen, and the tab that opens it.</summary>
public sealed record OptionsCategory(Toggle Button, Widget Panel);
