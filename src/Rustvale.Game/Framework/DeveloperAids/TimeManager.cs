using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Framework.DeveloperAids;

/// <summary>Slows the game down while a key is held, and lets it pick up speed afterwards.</summary>
public sealed class TimeManager : Component, IFrameStep
{
    public required Key SlowdownKey { get; init; }
    public float SlowdownFactor { get; init; } = 0.25f;

    /// <summary>The real seconds that it takes to get from a standstill back to full speed.</summary>
    public float SlowdownLength { get; init; } = 2;

    public void OnFrame() =>
        SetSpeed(App.Input.IsHeld(SlowdownKey) ? SlowdownFactor : Math.Min(1, Time.Scale + Time.UnscaledDelta / SlowdownLength));

    protected override void OnDisable() => SetSpeed(1);

    // Shorter physics steps keep slow motion smooth.
    private void SetSpeed(float scale) => (Time.Scale, Time.PhysicsStep) = (scale, GameTime.USUAL_PHYSICS_STEP * scale);
}
