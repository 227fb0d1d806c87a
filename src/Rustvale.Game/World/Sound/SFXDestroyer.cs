using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Sound;

/// <summary>Destroys a sound object once its source has been silent for a random time, so a pool shrinks gradually.</summary>
public sealed class SFXDestroyer : Component
{
    public const float MAX_DESTRUCTION_DELAY = 10;

    public required AudioSource AudioSource { get; init; }

    protected override void OnStart() => StartRoutine(DestroyWhenSilentFor(App.Random.Between(0, MAX_DESTRUCTION_DELAY)));

    private IEnumerable<Wait> DestroyWhenSilentFor(float randomDestructionDelay)
    {
        var silence = 0f;
        do
        {
            yield return Wait.Seconds(Time.PhysicsStep);
            silence = AudioSource.IsPlaying ? 0 : silence + Time.PhysicsStep;
        }
        while (AudioSource.IsPlaying || silence < randomDestructionDelay);

        // At once, or the pool could still hand the source out for a sound that ends with this frame.
        GameObject.Active = false;
        GameObject.Destroy();
    }
}
