namespace Rustvale.Game.Machines.Crafting;

/// <summary>
/// One blueprint in a running game, and how far the player has got with it. Every screen that lists blueprints holds the
/// same objects, so a change of state is seen by all of them.
/// </summary>
public sealed class BlueprintModel(BlueprintSO blueprintSO, BlueprintState currentState)
{
    public BlueprintSO BlueprintSO { get; set; } = blueprintSO;

    public BlueprintState CurrentState { get; set; } = currentState;

    public override string ToString() => $"{BlueprintSO} ({CurrentState})";
}
