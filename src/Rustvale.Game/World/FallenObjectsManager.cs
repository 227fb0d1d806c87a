using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.World;

/// <summary>Brings back the player and the things that fell out of the world, and frees a player who is stuck.</summary>
public sealed class FallenObjectsManager : Component
{
    private const string PLAYER_TAG = "Player";
    private const string INTERACTABLE_TAG = "Interactable";

    // A small push, so that things put back one after another do not land in one heap on the same spot.
    private static readonly Vector3 arrivalPush = new(1, 0, 0);

    /// <summary>The volume below the ground, which catches whatever falls through it.</summary>
    public ColliderDetector? TerrainResetArea { get; init; }

    /// <summary>
    /// Where nobody and nothing that can be carried should be when the scene has loaded. It is looked at once, after every
    /// load step, and then removed: a save from before a wall or a building stood there must not leave anyone out of reach.
    /// </summary>
    public ColliderDetector? SingleResetArea { get; init; }

    /// <summary>Where whatever is brought back is put.</summary>
    public required GameObject ResetPoint { get; init; }

    public void ResetObjectPosition(GameObject gameObject) => OnColliderInArea(gameObject);

    /// <summary>The load step's last look at the single reset area, which is gone after it.</summary>
    public void CheckSingleResetArea()
    {
        if (SingleResetArea is not { } area || !area.IsAlive)
            return;

        var inside = area.CollidingObjects.Where(thing => thing.IsAlive).ToList();
        if (inside.FirstOrDefault(thing => thing.Tag == PLAYER_TAG) is { } player)
            ResetObjectPosition(player);
        foreach (var thing in inside.Where(thing => thing.Tag == INTERACTABLE_TAG))
        {
            if (thing.Get<Interactable>() is { } interactable && interactable.HasInteractionType(InteractionTypes.Move, considerLocked: false))
                ResetObjectPosition(thing);
        }

        area.GameObject.Destroy();
    }

    protected override void OnStart() => TerrainResetArea?.ColliderDetected += OnColliderInArea;

    private void OnColliderInArea(GameObject gameObject)
    {
        var isPlayer = gameObject.Tag == PLAYER_TAG;
        if (!isPlayer && gameObject.Tag != INTERACTABLE_TAG)
            return;

        // A part fitted to a structure goes back with the whole of it, so that it is not pulled out of its place.
        if (!isPlayer && gameObject.Get<Interactable>()?.ComplexPart?.BaseConnection is { } structure && structure.IsAlive)
            gameObject = structure.GameObject;

        foreach (var body in gameObject.FindAll<Rigidbody>().Where(body => !body.IsKinematic))
        {
            body.Velocity = Vector3.Zero;
            body.AddVelocity(arrivalPush);
        }

        gameObject.Position = ResetPoint.Position;
        if (!isPlayer)
            gameObject.EulerAngles = new Vector3(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
    }
}
