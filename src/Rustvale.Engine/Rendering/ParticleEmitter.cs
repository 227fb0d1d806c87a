using System.Runtime.InteropServices;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>Throws out particles along its object's up axis. Once out, they no longer follow the object.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component, ILateStep
{
    private readonly List<Particle> particles = [];

    // Dice of its own, so that an effect does not change what the game draws next.
    private readonly Random dice = new();
    private float due;

    public ParticleStyle Style => style;

    /// <summary>The colour of the particles still to come.</summary>
    public Color Color { get; set; } = style.Color;

    /// <summary>Destroys the object when the last particle has died, for an effect that is made to be played once.</summary>
    public bool DestroysObjectWhenDone { get; init; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or some of its particles are still in the air.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Play()
    {
        IsEmitting = style.Rate > 0;
        for (var i = 0; i < style.Burst; i++)
            particles.Add(NewParticle());
    }

    /// <summary>Throws out no more. What is in the air lives out its time.</summary>
    public void Stop() => IsEmitting = false;

    public void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle = Advanced(particle, Time.Delta);

        // Each gets a head start from the moment it fell due, or a long frame would send them out in clumps.
        for (due += IsEmitting ? style.Rate * Time.Delta : 0; due >= 1; due--)
            particles.Add(Advanced(NewParticle(), (due - 1) / style.Rate));

        particles.RemoveAll(particle => particle.Age >= 1);
        if (DestroysObjectWhenDone && !IsPlaying)
            GameObject.Destroy();
    }

    protected override void OnEnable() => App.Stage.Emitters.Add(this);

    protected override void OnDisable()
    {
        App.Stage.Emitters.Remove(this);
        particles.Clear();
    }

    private Particle NewParticle()
    {
        var stray = new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) * 2 - Vector3.One;
        var direction = Vector3.Normalize(GameObject.Up + stray * style.Scatter);
        var speed = style.Speed * (0.5f + dice.NextSingle());
        return new Particle(GameObject.DrawnPose.Position, direction * speed, Color, dice.NextSingle());
    }

    private Particle Advanced(Particle particle, float seconds)
    {
        var velocity = (particle.Velocity - Vector3.UnitY * style.Gravity * seconds) / (1 + style.Drag * seconds);
        return particle with
        {
            Position = particle.Position + velocity * seconds,
            Velocity = velocity,
            Age = particle.Age + seconds / (style.Lifetime * (1 - 0.4f * particle.Luck)),
        };
    }
}
