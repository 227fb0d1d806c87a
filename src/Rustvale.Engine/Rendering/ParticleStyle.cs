namespace Rustvale.Engine.Rendering;

/// <summary>How one kind of particle is thrown out, moves and looks. Each particle varies a little from these figures.</summary>
public sealed record ParticleStyle
{
    /// <summary>How many are thrown out at once when the emitter is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many follow each second, until the emitter is stopped.</summary>
    public float Rate { get; init; }

    public required float Lifetime { get; init; }
    public required float Speed { get; init; }

    /// <summary>How far they stray from the emitter's up axis: 0 is a jet, and from 1 on they fly sideways too.</summary>
    public float Scatter { get; init; }

    /// <summary>The downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows them, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The width in metres at birth and at death.</summary>
    public required (float From, float To) Size { get; init; }

    public required Color Color { get; init; }

    /// <summary>Draws a glowing streak along the path, instead of a soft puff.</summary>
    public bool IsSpark { get; init; }
}
