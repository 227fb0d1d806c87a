using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.UI.Market;

/// <summary>One resource to choose on one side of the trade tab. It tells of every change, on or off.</summary>
public sealed class ResourceToggle : Component
{
    public event Action<ResourceToggle>? ResourceToggled;

    public required ResourceType ResourceType { get; init; }
    public required Toggle Toggle { get; init; }

    protected override void OnCreate() => Toggle.Changed += _ => ResourceToggled?.Invoke(this);
}
