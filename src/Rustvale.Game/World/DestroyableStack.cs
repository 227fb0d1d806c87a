namespace Rustvale.Game.World;

/// <summary>A stack that spills loot when it is smashed to pieces.</summary>
public sealed class DestroyableStack : Interactable
{
    public override bool TrySmashForFindable() => true;
}
