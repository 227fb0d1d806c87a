using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Machines.Crushing;

/// <summary>
/// The car crusher itself: it pulls a wreck into its chamber, brings the plate down on it, and pushes what is left out
/// through its doors. Its manager decides what goes in and makes the crushed cars.
/// </summary>
public sealed class CarCrusher : Interactable
{
    public const string OPEN_DOORS_TRIGGER = "OpenDoors";
    public const string CLOSE_DOORS_TRIGGER = "CloseDoors";
    public const string CRUSH_SCRAP_TRIGGER = "Crush";

    /// <summary>Raised by the crush clip when the plate is all the way down.</summary>
    public const string CRUSHING_COMPLETE_EVENT = "OnCrushingComplete";

    /// <summary>Raised by the door clip when the doors are shut again.</summary>
    public const string DOORS_CLOSED_EVENT = "OnDoorsClosed";

    private const float SQUASHED = .34f;

    private Interactable? carToCrush;

    /// <summary>A wreck has started on its way into the chamber.</summary>
    public event Action<Interactable>? CarInsertionStarted;

    public event Action? CrushingComplete;
    public event Action? DoorsClosed;

    public required Animator Animator { get; init; }

    /// <summary>Where the crushed cars end their way out, just past the doors.</summary>
    public required GameObject DoorsEntrance { get; init; }

    /// <summary>Where and which way round a wreck lies in the chamber, and where the crushed cars start from.</summary>
    public required GameObject CrushArea { get; init; }

    /// <summary>What the crusher is meant for, for whoever points the player at it. Crushing asks only for the offer.</summary>
    public IReadOnlyList<ItemSO> InsertableItems { get; init; } = [];

    /// <summary>Seconds that a wreck takes to slide into the chamber, and the crushed cars to slide out.</summary>
    public float ThrowOutDuration { get; init; } = 3;

    /// <summary>When, after the crush begins, the plate meets the roof and when it is down, so that the car gives way.</summary>
    public float PlateMeetsCarAt { get; init; }

    public float PlateDownAt { get; init; }

    /// <summary>How far apart crushed cars that come out together lie, one on the other.</summary>
    public float StackedHeight { get; init; } = .5f;

    /// <summary>Where the rams and the crunch are heard from; the doors, which swing as the rams groan, have one.</summary>
    public AudioSource? Audio { get; init; }

    public AudioSource? DoorsAudio { get; init; }
    public AudioClip? CrushSound { get; init; }
    public AudioClip? DoorsSound { get; init; }

    /// <summary>The wreck in the chamber, if any.</summary>
    public Interactable? CarToCrush => carToCrush;

    public void InsertCar(Interactable car)
    {
        if (car.Rigidbody is { } body)
            body.IsKinematic = true;
        car.LockInteraction(InteractionTypes.Move);
        LockInteraction(InteractionTypes.Info);
        StartRoutine(Inserting(car));
    }

    public void OnInsertionComplete()
    {
        Animator.SetTrigger(CRUSH_SCRAP_TRIGGER);
        Sound(Audio, CrushSound);
        if (carToCrush is { } car)
            StartRoutine(Squashing(car));
    }

    public void OnCrushingComplete()
    {
        CrushingComplete?.Invoke();
        if (carToCrush is { IsAlive: true } car)
            car.Destroyed = true;
        carToCrush = null;
    }

    public void OnDoorsClosed() => DoorsClosed?.Invoke();

    /// <summary>Opens the doors and pushes the crushed cars out through them, where they are let go to drop.</summary>
    public void DropCompressedBlocks(List<Interactable> scrapBlocks) => StartRoutine(Ejecting(scrapBlocks));

    protected override void OnCreate()
    {
        base.OnCreate();
        Animator.On(CRUSHING_COMPLETE_EVENT, OnCrushingComplete).On(DOORS_CLOSED_EVENT, OnDoorsClosed);
    }

    private IEnumerable<Wait> Inserting(Interactable car)
    {
        if (!car.IsAlive || car.Destroyed)
            yield break;

        carToCrush = car;
        CarInsertionStarted?.Invoke(car);
        var (from, turnedFrom) = (car.GameObject.Position, car.GameObject.Rotation);
        for (var t = 0f; t < 1; t += Time.Delta / ThrowOutDuration)
        {
            if (!car.IsAlive)
                break;
            car.GameObject.SetPositionAndRotation(
                Vector3.Lerp(from, CrushArea.Position, t), Quaternion.Lerp(turnedFrom, CrushArea.Rotation, t));
            yield return Wait.NextFrame;
        }

        if (car.IsAlive)
            car.GameObject.SetPositionAndRotation(CrushArea.Position, CrushArea.Rotation);
        UnlockInteraction(InteractionTypes.Info);
        OnInsertionComplete();
    }

    // The wreck sinks under the plate as it comes down, standing on the chamber's floor.
    private IEnumerable<Wait> Squashing(Interactable car)
    {
        var size = car.GameObject.LocalScale;
        yield return Wait.Seconds(PlateMeetsCarAt);
        var seconds = MathF.Max(.01f, PlateDownAt - PlateMeetsCarAt);
        for (var t = 0f; car == carToCrush && car.IsAlive; t += Time.Delta / seconds)
        {
            var height = float.Lerp(1, SQUASHED, Math.Clamp(t, 0, 1));
            car.GameObject.LocalScale = size with { Y = size.Y * height };
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> Ejecting(List<Interactable> blocks)
    {
        Animator.SetTrigger(OPEN_DOORS_TRIGGER);
        Sound(DoorsAudio, DoorsSound);
        foreach (var (level, block) in blocks.Index())
        {
            if (block.Rigidbody is { } body)
                body.IsKinematic = true;
            block.LockInteraction(InteractionTypes.Move);
            block.GameObject.SetPositionAndRotation(Stacked(CrushArea, level), CrushArea.Rotation);
        }

        for (var t = 0f; t < 1; t += Time.Delta / ThrowOutDuration)
        {
            foreach (var (level, block) in blocks.Index())
            {
                if (block.IsAlive)
                    block.GameObject.Position = Vector3.Lerp(Stacked(CrushArea, level), Stacked(DoorsEntrance, level), t);
            }

            yield return Wait.NextFrame;
        }

        Animator.SetTrigger(CLOSE_DOORS_TRIGGER);
        Sound(DoorsAudio, DoorsSound);
        foreach (var (level, block) in blocks.Index())
        {
            if (!block.IsAlive)
                continue;
            block.GameObject.Position = Stacked(DoorsEntrance, level);
            if (block.Rigidbody is { } body)
                body.IsKinematic = false;
            block.UnlockInteraction(InteractionTypes.Move);
        }
    }

    // Cars made together would start inside one another and fly apart, so each lies on the one before.
    private Vector3 Stacked(GameObject point, int level) => point.Position + Vector3.UnitY * (level * StackedHeight);

    private static void Sound(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
            return;

        source.Clip = clip;
        source.Play();
    }
}
