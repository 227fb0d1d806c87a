using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.World;

/// <summary>Plays an impact sound when one of the objects that the scene started with hits something hard enough.</summary>
public sealed class CollisionsManager : Component
{
    // Strengths are squared speeds: those of a fall from half a metre and from three metres.
    private const float AUDIBLE_STRENGTH = 10;
    private const float LOUDEST_STRENGTH = 60;

    private const float SETTLING_SECONDS = 1;
    private const int MOST_AT_ONCE = 4;

    private readonly List<(Interactable Source, float Strength, double Until)> recent = [];
    private double settledAt;

    public required GameObject InteractablesParent { get; init; }
    public required AudioManager AudioManager { get; init; }

    protected override void OnStart()
    {
        // Junk that drops into place as the scene opens was there all along, as far as the player knows.
        settledAt = Time.Now + SETTLING_SECONDS;
        foreach (var interactable in InteractablesParent.FindAll<Interactable>().Where(each => each.GameObject.IsActiveInScene))
            interactable.Collided += OnCollided;
    }

    private void OnCollided(Interactable interactable, float collisionStrength)
    {
        if (collisionStrength <= AUDIBLE_STRENGTH || Time.Now < settledAt)
            return;

        recent.RemoveAll(hit => hit.Until <= Time.Now);
        if (IsDrownedOut(interactable, collisionStrength) || interactable.CollisionAudioClip is not { } clip)
            return;

        var volume = MathF.Sqrt(Math.Min(1, collisionStrength / LOUDEST_STRENGTH) / (1 + recent.Count / 2f));
        AudioManager.PlaySFX(clip, interactable.GameObject.Position, spatial: true, volume);

        // Each hit keeps its place for a different time, or a collapsing heap would fall into a beat.
        recent.Add((interactable, collisionStrength, Time.Now + App.Random.Between(0.08f, 0.22f)));
    }

    // The ear cannot tell a hit from one as hard that the same object has just made, nor pick it out of a crowd.
    private bool IsDrownedOut(Interactable interactable, float strength)
    {
        var rivals = recent.FindAll(hit => hit.Strength * 2 > strength);
        return rivals.Count >= MOST_AT_ONCE || rivals.Exists(hit => hit.Source == interactable);
    }
}
