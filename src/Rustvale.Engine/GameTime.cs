namespace Rustvale.Engine;

/// <summary>The time of the game world, in seconds. It stands still while the game is closed; the wall clock does not.</summary>
public sealed class GameTime
{
    public const float USUAL_PHYSICS_STEP = 0.02f;

    /// <summary>A longer frame counts as this long, so a stall slows the game down instead of making it jump.</summary>
    public const float LONGEST_FRAME = 0.1f;

    private float frameDelta;
    private double unsimulated;

    /// <summary>How fast game time passes: 0 pauses it, 1 is real time.</summary>
    public float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The game time that one physics step covers.</summary>
    public float PhysicsStep { get; set => field = Math.Max(0.001f, value); } = USUAL_PHYSICS_STEP;

    public double Now { get; private set; }

    /// <summary>The length of this frame in game time, or of the physics step during one.</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>The length of this frame whatever the <see cref="Scale"/>.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>The real length of the last few frames on average, however long they took.</summary>
    public float SmoothedFrameTime { get; private set; }

    public long Frame { get; private set; }
    public long PhysicsSteps { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)Math.Min(1, unsimulated / PhysicsStep);

    internal void BeginFrame(float seconds)
    {
        UnscaledDelta = seconds > 0 ? Math.Min(seconds, LONGEST_FRAME) : 0;
        if (seconds > 0)
            SmoothedFrameTime = SmoothedFrameTime > 0 ? float.Lerp(SmoothedFrameTime, seconds, 0.2f) : seconds;

        frameDelta = UnscaledDelta * Scale;
        unsimulated += frameDelta;
        Now += frameDelta;
        Frame++;
    }

    /// <summary>Ends the physics step under way, if any, and begins another if one is due.</summary>
    internal bool NextPhysicsStep()
    {
        InPhysicsStep = unsimulated >= PhysicsStep;
        if (InPhysicsStep)
        {
            unsimulated -= PhysicsStep;
            PhysicsSteps++;
        }

        return InPhysicsStep;
    }
}
