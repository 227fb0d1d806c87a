using Rustvale.Engine.Audio;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Progression.Driving;

/// <summary>The engine of a car, heard while somebody drives it: it ticks over, and runs up with the throttle and the speed.</summary>
public sealed class CarEngine : Component, IFrameStep
{
    public required CarController Controller { get; init; }

    /// <summary>Plays the engine's loop, faster and louder the harder the car is driven.</summary>
    public required AudioSource Engine { get; init; }

    public void OnFrame()
    {
        // The controls are on exactly while the player sits at the wheel; a car that is left stands with its engine off.
        if (!Controller.Enabled)
        {
            Engine.Stop();
            return;
        }

        if (!Engine.IsPlaying)
        {
            Engine.Loop = true;
            Engine.Play();
        }

        var revs = Math.Clamp(Controller.Rigidbody.Velocity.Length() / MathF.Sqrt(Controller.MaxSpeed), 0, 1);
        var throttle = MathF.Abs(Controller.VerticalInput);
        Engine.Pitch = 0.85f + 1.1f * revs + 0.2f * throttle;
        Engine.Volume = 0.55f + 0.25f * throttle + 0.2f * revs;
    }
}
