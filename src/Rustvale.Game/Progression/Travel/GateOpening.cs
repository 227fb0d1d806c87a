using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Progression.Travel;

/// <summary>The gate's barrier, which swings up once the gate is bought and stays up from then on.</summary>
public sealed class GateOpening : Component, IFrameStep
{
    private float opened;
    private bool opening;

    /// <summary>What swings up, about its own forward axis.</summary>
    public required GameObject Arm { get; init; }

    public float OpenAngle { get; init; } = -80;

    public float Duration { get; init; } = 2.5f;

    public bool IsOpen => opened >= 1;

    public void Open() => opening = true;

    public void SetOpen()
    {
        (opened, opening) = (1, false);
        Pose();
    }

    public void OnFrame()
    {
        if (!opening)
            return;

        opened = Math.Min(1, opened + Time.Delta / Duration);
        opening = opened < 1;
        Pose();
    }

    // Slow to start, quick in the middle and easing into the top, as a counterweighted arm goes.
    private void Pose()
    {
        var eased = opened * opened * (3 - 2 * opened);
        Arm.LocalEulerAngles = new Vector3(0, 0, OpenAngle * eased);
    }
}
