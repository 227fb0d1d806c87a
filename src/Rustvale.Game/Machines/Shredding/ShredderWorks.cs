using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Game.Machines.Shredding;

/// <summary>
/// What the shredder looks and sounds like at work: its two cutter shafts idle round against each other, and when
/// something is shredded they race, it sinks into the hopper grinding, and chips fly out of the throat.
/// </summary>
public sealed class ShredderWorks : Component, IFrameStep
{
    private const float GLIDE_SECONDS = 0.35f, SINK_SECONDS = 1.6f, SPIN_UP = 3;

    private double racingUntil = double.NegativeInfinity;
    private float speed;

    /// <summary>The two shafts, each turned about its own x axis, the second the other way round.</summary>
    public required IReadOnlyList<GameObject> Shafts { get; init; }

    /// <summary>The middle of the gap between the cutters, where what is shredded goes.</summary>
    public required GameObject Throat { get; init; }

    public required ParticleEmitter Chips { get; init; }
    public required AudioSource Motor { get; init; }
    public required AudioSource Grinder { get; init; }

    /// <summary>Turns a second of the shafts, idling and racing.</summary>
    public float IdleSpeed { get; init; } = 40;
    public float RacingSpeed { get; init; } = 420;

    /// <summary>How deep below the throat what is shredded sinks out of sight.</summary>
    public float SinkDepth { get; init; } = 1.1f;

    public bool IsRacing => Time.Now < racingUntil;

    public void OnFrame()
    {
        var target = IsRacing ? RacingSpeed : IdleSpeed;
        speed += (target - speed) * Math.Min(1, SPIN_UP * Time.Delta);
        for (var i = 0; i < Shafts.Count; i++)
            Shafts[i].RotateLocally(Vector3.Right, (i % 2 == 0 ? speed : -speed) * Time.Delta);
        Motor.Pitch = 0.8f + 0.5f * (speed - IdleSpeed) / (RacingSpeed - IdleSpeed);
        if (Chips.IsEmitting && !IsRacing)
            Chips.Stop();
    }

    /// <summary>Shows a thing going through, from where it is now; a cart's load only makes the cutters work.</summary>
    public void OnShredding(Interactable target)
    {
        racingUntil = Time.Now + SINK_SECONDS + GLIDE_SECONDS;
        Chips.Play();
        Grinder.Play();
        if (target.ItemType != ItemTypes.Cart && target.GameObject.Find<MeshRenderer>() is { } look)
            StartRoutine(Sink(StandIn(target.GameObject, look)));
    }

    protected override void OnStart()
    {
        speed = IdleSpeed;
        Motor.Loop = true;
        Motor.Play();
        MainManager.Instance.ShredderManager?.Shredding += OnShredding;
    }

    // The thing itself is gone at once, as the rules have it; what the player sees go in is a likeness of it.
    private GameObject StandIn(GameObject thing, MeshRenderer look)
    {
        var copy = new GameObject($"{thing.Name} going through")
            .With(new MeshRenderer(look.Mesh, look.Material) { CastsShadow = false });
        copy.SetParent(GameObject);
        copy.SetPositionAndRotation(thing.Position, thing.Rotation);
        copy.LocalScale = thing.Scale;
        return copy;
    }

    private IEnumerable<Wait> Sink(GameObject copy)
    {
        var (from, turn) = (copy.Position, copy.Rotation);
        var scale = copy.LocalScale;
        for (var t = 0f; t < 1; t += Time.Delta / GLIDE_SECONDS)
        {
            copy.Position = Vector3.Lerp(from, Throat.Position, Curve.EaseInOut.Evaluate(t));
            yield return Wait.NextFrame;
        }

        for (var t = 0f; t < 1; t += Time.Delta / SINK_SECONDS)
        {
            // It judders as the teeth bite, and is eaten a little smaller as it goes down.
            var judder = new Vector3(MathF.Sin(t * 97), 0, MathF.Cos(t * 83)) * 0.03f;
            copy.SetPositionAndRotation(Throat.Position + judder - Throat.Up * (SinkDepth * t), turn);
            copy.LocalScale = scale * (1 - 0.35f * t);
            yield return Wait.NextFrame;
        }

        copy.Destroy();
    }
}
