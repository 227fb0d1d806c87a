using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Progression.Tutorial;

/// <summary>A place on the ground that a task sends the player to: it lights up while it is the target, and tells of each arrival.</summary>
public sealed class PlayerContainer : Component, ITriggerListener
{
    public const string PLAYER_TAG = "Player";

    // The player's colliders inside: an arrival is the first of them coming in, however many the body has.
    private readonly HashSet<Collider> playerColliders = [];

    /// <summary>Raised when the player comes in, also when the area is switched on around the player.</summary>
    public event Action? PlayerEnteredContainer;

    public MeshRenderer? MeshRenderer { get; init; }

    public void SetMeshMaterial(MeshMaterial material)
    {
        foreach (var renderer in GameObject.FindAll<MeshRenderer>())
        {
            if (renderer == MeshRenderer || MeshRenderer is null)
                renderer.Material = material;
        }
    }

    public void OnEntered(Collider other)
    {
        if (TriggerDetector.OwnerOf(other).Tag != PLAYER_TAG)
            return;

        playerColliders.RemoveWhere(each => !each.IsAlive);
        if (playerColliders.Add(other) && playerColliders.Count == 1)
            PlayerEnteredContainer?.Invoke();
    }

    public void OnLeft(Collider other) => playerColliders.Remove(other);

    // A trigger tells of no exit when it is switched off, so what was inside is forgotten then.
    protected override void OnDisable() => playerColliders.Clear();
}
