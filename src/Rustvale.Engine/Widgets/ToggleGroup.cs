namespace Rustvale.Engine.Widgets;

/// <summary>Toggles of which only one is on at a time.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    internal List<Toggle> Members { get; } = [];

    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (var other in Members.FindAll(member => member != chosen))
            other.IsOn = false;
    }
}
