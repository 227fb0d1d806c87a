using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Player.Equipment;

/// <summary>The one tool that the player holds, the bare hands unless another was taken from its rack.</summary>
public sealed class PlayerEquipment : Component
{
    public required Hands Hands { get; init; }

    public Tool CurrentTool { get => field ?? Hands; private set; }

    public bool HasToolEquipped => CurrentTool != Hands;

    /// <summary>What the current tool allows now. Everything offered is filtered by it.</summary>
    public List<InteractionTypes> CurrentToolInteractionTypes => CurrentTool.PossibleInteractions;
}
