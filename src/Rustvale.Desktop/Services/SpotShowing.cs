using Rustvale.Content.Screens;
using Rustvale.Engine.Scenes;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Plays one rewarded video over the scene on show, in real time, while the game world stands still. It ends when the
/// player closes it or when its scene goes, and tells its owner which, once.
/// </summary>
internal sealed class SpotShowing : Component, IFrameStep
{
    private float? heldTimeScale;
    private bool hasEnded;

    public required VideoSpot Spot { get; init; }

    /// <summary>Told once, at the moment the spot has run its length.</summary>
    public required Action Watched { get; init; }

    /// <summary>Told once, whatever the way the spot ended.</summary>
    public required Action Ended { get; init; }

    public float Seconds { get; private set; }

    /// <summary>The game was put aside, so the spot holds its place.</summary>
    public bool IsPaused { get; set; }

    public bool HasRunItsLength => Seconds >= VideoSpot.LENGTH;

    public void OnFrame()
    {
        // Its object lingers until the end of the frame in which it was closed.
        if (hasEnded)
            return;

        // Held each frame, since a developer's slow motion eases the speed back up by itself.
        Time.Scale = 0;

        // Game time stands still while the spot is up, so it counts the real time of the frames.
        if (IsPaused || HasRunItsLength)
            return;

        Seconds = Math.Min(Seconds + Time.UnscaledDelta, VideoSpot.LENGTH);
        Spot.Play(Seconds);
        if (HasRunItsLength)
            Watched();
    }

    public void End()
    {
        if (!hasEnded)
            GameObject.Destroy();
        Finish();
    }

    protected override void OnCreate()
    {
        Spot.Close.Clicked += End;
        Spot.CarryOn.Clicked += End;
    }

    protected override void OnStart()
    {
        heldTimeScale = Time.Scale;
        Time.Scale = 0;
    }

    protected override void OnDestroy() => Finish();

    private void Finish()
    {
        if (hasEnded)
            return;

        hasEnded = true;
        if (heldTimeScale is { } scale)
            Time.Scale = scale;
        Ended();
    }
}
