using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Pressing;

/// <summary>
/// The scrap press. Metal scrap carried to it, pushed to it in the cart or dropped on it from the crane is taken in and
/// counted; once there is enough for a bale it works for a while of real time, which goes on while the game is closed,
/// and then presses the bale and pushes it out of its chute.
/// </summary>
public sealed class Scrappress : Interactable
{
    public const int SECONDS_IN_MINUTE = 60;

    public const string OPEN_DOORS_TRIGGER = "OpenDoors";
    public const string CLOSE_DOORS_TRIGGER = "CloseDoors";
    public const string COMPRESS_SCRAP_TRIGGER = "Compress";
    public const string COMPRESS_LOOP_SCRAP_TRIGGER = "CompressLoop";

    public const string DOOR_OPEN_FOR_INSERTION_EVENT = "OnDoorOpenForInsertion";
    public const string INSERTION_COMPLETE_EVENT = "OnInsertionComplete";
    public const string COMPRESSION_ENDED_EVENT = "OnCompressionEnded";

    /// <summary>Raised, if the clips have it, when the ram hits the scrap, which is when the press thumps.</summary>
    public const string RAM_DOWN_EVENT = "OnRamDown";

    private const float CHECK_SECONDS = 1;
    private const float BOUNCE_SHARE = .5f;

    // Everything on its way in, by hand or from the crane, so that nothing is let in that will not fit.
    private readonly List<Interactable> arriving = [];

    private int compressionDurationInMinutes = 1;
    private int amountOfScrapInBlock = 5;
    private Deposit? cart;
    private Interactable? insertableScrap;
    private Interactable? doorInsertion;
    private bool cartInsertionUnlocked;
    private int scrapInside;

    // From the start of a compression until its bale is out: no second cycle may start meanwhile.
    private bool cycleRunning;
    private bool pressing;
    private Routine? compressionCheck;

    /// <summary>The press has finished pressing a bale.</summary>
    public event Action? CompressionEnded;

    public event Action? ScrapInsertionImpossible;

    /// <summary>A hand insertion begins, with what is taken out of the player's hands.</summary>
    public event Action<Interactable>? ScrapInsertionStarted;

    /// <summary>Something can be put in: what the player holds, or the cart.</summary>
    public event Action<Interactable>? ScrapInsertionPossible;

    /// <summary>The item ids that were taken out of a cart.</summary>
    public event Action<List<int>>? CartUnloaded;

    public required Animator Animator { get; init; }

    /// <summary>Where a hand-fed piece passes the doors.</summary>
    public required GameObject DoorsEntrance { get; init; }

    /// <summary>Inside the chamber, where what goes in ends and where the bale starts on its way out.</summary>
    public required GameObject ScrapTarget { get; init; }

    /// <summary>The area in front of the press where things are brought to it. It is open while its object is active.</summary>
    public required TriggerDetector ScrapInputArea { get; init; }

    public IReadOnlyList<ItemSO> InsertableItems { get; init; } = [];

    /// <summary>How a piece shrinks as it goes in: 1 is half its size.</summary>
    public Curve BounceAnimationCurve { get; init; } = Curve.EaseInOut;

    public float ObjectBounceDuration { get; init; } = .5f;
    public float DoorsInsertionDuration { get; init; } = .5f;
    public float ContainerInsertionDuration { get; init; } = 1;

    /// <summary>The inside of the press, in its own space. Whatever a restart finds in there is put out at the chute.</summary>
    public Bounds Chamber { get; init; }

    /// <summary>Where the press is heard from: its doors and thump, and the hum of its pump while it works.</summary>
    public AudioSource? MachineAudio { get; init; }

    public AudioSource? WorkingAudio { get; init; }
    public AudioClip? DoorsSound { get; init; }
    public AudioClip? WorkingSound { get; init; }
    public AudioClip? ThumpSound { get; init; }

    public int CompressionDurationInMinutes { get => compressionDurationInMinutes; init => compressionDurationInMinutes = value; }
    public int AmountOfScrapInBlock { get => amountOfScrapInBlock; init => amountOfScrapInBlock = value; }

    public DateTime CompressionFinishTime { get; private set; } = DateTime.MinValue;

    /// <summary>Negative once the time has passed.</summary>
    public TimeSpan TimeToCompress => CompressionFinishTime - PackedDate.Now;

    public int ScrapInside
    {
        get => scrapInside;
        set
        {
            if (value == scrapInside)
                return;

            scrapInside = value;
            SavableGameObjectData?.ScrapInside = value;
            if (App.Registry.Find<MainManager>() is { } main)
                main.SavableDataManager.SpeedUpSave();
        }
    }

    /// <summary>Zero or less once the press is full.</summary>
    public int AmountLeftToCreateBlock => amountOfScrapInBlock - scrapInside;

    /// <summary>What the press still takes once everything on its way in has arrived.</summary>
    public int RoomLeft => AmountLeftToCreateBlock - arriving.Count;

    /// <summary>Whether a drop from the crane may go in now: the press is not busy with a bale and has room.</summary>
    public bool CanTakeFromCrane => !cycleRunning && RoomLeft > 0;

    public bool IsCompressing => cycleRunning;
    public bool CartInsertionUnlocked => cartInsertionUnlocked;
    public bool IsOpen => ScrapInputArea.GameObject.Active;

    /// <summary>Whether what was offered for insertion is still there to be taken: held in the area, or a loaded cart.</summary>
    public bool HasSomethingToInsert => IsTakeable(insertableScrap) || (cart is { } pushed && HasInsertableEntries(pushed)
        && ScrapInputArea.ObjectsInside().Contains(pushed.GameObject));

    /// <summary>The insert command: what the player holds goes in by the doors, and without it the cart is emptied.</summary>
    public void InsertScrap()
    {
        if (IsTakeable(insertableScrap) && RoomLeft > 0 && !cycleRunning && doorInsertion is null)
        {
            InsertByHand(insertableScrap);
            return;
        }

        insertableScrap = null;
        InsertFromCart();
    }

    /// <summary>Takes in what the crane let go over the press. Each piece is counted when it arrives.</summary>
    public void InsertScrap(List<Interactable> scrap)
    {
        SetInsertionPossibility(false);
        ScrapInsertionImpossible?.Invoke();
        foreach (var item in scrap)
        {
            Take(item);
            StartRoutine(CraneSlide(item));
        }

        LockInteraction(InteractionTypes.Info);
    }

    /// <summary>
    /// Empties the registered cart's scrap into the press, as much as it takes; the last entries go first. Whatever
    /// happens, the area opens again unless a compression starts.
    /// </summary>
    public void InsertFromCart()
    {
        SetInsertionPossibility(false);
        ScrapInsertionImpossible?.Invoke();
        if (cart is not { } pushed || cycleRunning || pushed.SavableGameObjectData is not { } record)
        {
            ReopenUnlessBusy();
            return;
        }

        var ids = InsertableItems.Select(item => item.Id).ToHashSet();
        var collected = record.StashedObjects.Select(entry => entry.ID).Where(ids.Contains).ToList();
        var kept = collected.Skip(collected.Count - Math.Min(collected.Count, Math.Max(0, RoomLeft))).ToList();
        if (kept.Count == 0)
        {
            ReopenUnlessBusy();
            return;
        }

        ScrapInside += kept.Count;
        CartUnloaded?.Invoke(kept);
        cart = null;
        OnInsertionComplete();
    }

    /// <summary>
    /// Offers again what the player picks up inside the area: the piece that was offered before it was put down, and any
    /// other scrap that already lay there.
    /// </summary>
    public void HandleObjectPickup(Interactable interactable)
    {
        if (interactable.ItemSO is not { } item || !IsInsertableItem(item) || !IsTakeable(interactable))
            return;

        insertableScrap = interactable;
        ScrapInsertionPossible?.Invoke(interactable);
    }

    /// <summary>The doors stand open for the piece that is being fed in by hand.</summary>
    public void OnDoorOpenForInsertion()
    {
        if (doorInsertion is { } item)
            StartRoutine(DoorSlide(item));
    }

    /// <summary>
    /// The completion check, after every piece that goes in: a full press starts on its bale, and otherwise the area opens
    /// again. While a bale is on its way it does nothing, so that no second cycle starts.
    /// </summary>
    public void OnInsertionComplete()
    {
        if (cycleRunning)
            return;

        if (AmountLeftToCreateBlock <= 0)
            StartCompressing();
        else if (doorInsertion is null)
            SetInsertionPossibility(true);
    }

    /// <summary>The pressing is over: the bale is ready to come out.</summary>
    public void OnCompressionEnded()
    {
        if (!pressing)
            return;

        pressing = false;
        WorkingAudio?.Stop();
        CompressionEnded?.Invoke();
        LockInteraction(InteractionTypes.SpeedUp);
    }

    public void StartCompressing()
    {
        cycleRunning = true;
        SetInsertionPossibility(false);
        CompressionFinishTime = PackedDate.Now.AddSeconds(compressionDurationInMinutes * SECONDS_IN_MINUTE);
        SavableGameObjectData?.CompressionFinishTime = PackedDate.Pack(CompressionFinishTime);
        if (App.Registry.Find<MainManager>() is { } main)
            main.SavableDataManager.SpeedUpSave();
        Work();
        UnlockInteraction(InteractionTypes.SpeedUp);
    }

    /// <summary>
    /// Takes over the saved state at load. A full press goes back to work, and one whose time ran out while the game was
    /// closed presses its bale at once.
    /// </summary>
    public void LoadCompressing()
    {
        if (SavableGameObjectData is { } record)
        {
            scrapInside = record.ScrapInside;
            CompressionFinishTime = PackedDate.Unpack(record.CompressionFinishTime);
        }

        TriggerObjectGhost();
        PutOutLeftovers();
        if (AmountLeftToCreateBlock > 0)
        {
            LockInteraction(InteractionTypes.SpeedUp);
            return;
        }

        cycleRunning = true;
        SetInsertionPossibility(false);
        Work();
        UnlockInteraction(InteractionTypes.SpeedUp);
    }

    /// <summary>Takes over the finish time that a speed-up has written into the record.</summary>
    public void SpeedUpCompressing()
    {
        if (SavableGameObjectData is { } record)
            CompressionFinishTime = PackedDate.Unpack(record.CompressionFinishTime);
    }

    /// <summary>Pushes a fresh bale out of the chute. Without one, the press is only emptied and opened.</summary>
    public void DropCompressedBlock(Interactable? scrapBlock)
    {
        ScrapInside = 0;
        if (scrapBlock is null)
        {
            EndCycle();
            return;
        }

        scrapBlock.GameObject.SetPositionAndRotation(ScrapTarget.Position, GameObject.Rotation);
        StartRoutine(Ejection(scrapBlock));
    }

    /// <summary>From the next compression on; one that runs keeps its finish time.</summary>
    public void SetCompressionDuration(int value) => compressionDurationInMinutes = Math.Max(0, value);

    /// <summary>A press that is not counting down checks at once whether it is full by the new measure.</summary>
    public void SetRequiredScrapPerBlock(int value)
    {
        amountOfScrapInBlock = Math.Max(1, value);
        if (TimeToCompress > TimeSpan.Zero || cycleRunning || doorInsertion is not null)
            return;

        SetInsertionPossibility(false);
        OnInsertionComplete();
    }

    public void UnlockCartUnloading() => cartInsertionUnlocked = true;

    /// <summary>Opens or closes the input area. A closed one forgets what is inside, and on opening hears it come in.</summary>
    public void SetInsertionPossibility(bool isPossible) => ScrapInputArea.GameObject.Active = isPossible;

    /// <summary>Only the very definitions listed are taken, not another item that shares an id or a type.</summary>
    public bool IsInsertableItem(ItemSO itemSO) => InsertableItems.Contains(itemSO);

    public bool IsInsertableOrCart(GameObject other) =>
        (insertableScrap.IsAlive && other == insertableScrap.GameObject) || (cart.IsAlive && other == cart.GameObject);

    protected override void OnCreate()
    {
        base.OnCreate();
        Animator.On(DOOR_OPEN_FOR_INSERTION_EVENT, OnDoorOpenForInsertion)
            .On(INSERTION_COMPLETE_EVENT, OnInsertionComplete)
            .On(COMPRESSION_ENDED_EVENT, OnCompressionEnded);
        if (Animator.Controller.Events.Contains(RAM_DOWN_EVENT))
            Animator.On(RAM_DOWN_EVENT, () => Sound(ThumpSound));
    }

    // The ghost of the press on sale is swapped at load, so the base's start step is not wanted here.
    protected override void OnStart()
    {
        ScrapInputArea.TriggerEnter += OnEnter;
        ScrapInputArea.TriggerExit += OnExit;
    }

    private void OnEnter(GameObject other)
    {
        if (other.Find<Interactable>() is not { } thing)
            return;

        if (thing.IsHeld && thing.ItemSO is { } item && IsInsertableItem(item))
        {
            insertableScrap = thing;
            ScrapInsertionPossible?.Invoke(thing);
        }
        else if (cartInsertionUnlocked && thing is Deposit { ItemType: ItemTypes.Cart } pushed && HasInsertableEntries(pushed))
        {
            cart = pushed;
            ScrapInsertionPossible?.Invoke(thing);
        }
    }

    // A cart that leaves is forgotten too, so that the press never empties a cart that stands somewhere else.
    private void OnExit(GameObject other)
    {
        if (!IsInsertableOrCart(other))
            return;

        if (cart.IsAlive && other == cart.GameObject)
            cart = null;
        else
            insertableScrap = null;
        ScrapInsertionImpossible?.Invoke();
    }

    private bool IsTakeable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Interactable? item) =>
        item.IsAlive && !item.Destroyed && item.IsHeld && IsOpen && ScrapInputArea.ObjectsInside().Contains(item.GameObject);

    private bool HasInsertableEntries(Interactable pushed) => pushed.SavableGameObjectData is { } record
        && record.StashedObjects.Exists(entry => InsertableItems.Any(item => item.Id == entry.ID));

    private void InsertByHand(Interactable item)
    {
        SetInsertionPossibility(false);
        ScrapInsertionImpossible?.Invoke();
        doorInsertion = item;
        ScrapInsertionStarted?.Invoke(item);
        Take(item);
        LockInteraction(InteractionTypes.Info);
        Animator.SetTrigger(OPEN_DOORS_TRIGGER);
        Sound(DoorsSound);
    }

    // Held still and out of the player's reach, and shrinking as it goes.
    private void Take(Interactable item)
    {
        arriving.Add(item);
        item.Rigidbody?.IsKinematic = true;
        item.LockInteraction(InteractionTypes.Move);
        StartRoutine(Bounce(item));
    }

    private void Arrive(Interactable item)
    {
        arriving.Remove(item);
        if (!item.IsAlive || item.Destroyed)
            return;

        ScrapInside++;
        item.Destroyed = true;
    }

    private void ReopenUnlessBusy()
    {
        if (!cycleRunning && doorInsertion is null && arriving.Count == 0)
            SetInsertionPossibility(true);
    }

    private void Work()
    {
        pressing = false;
        Animator.SetTrigger(COMPRESS_LOOP_SCRAP_TRIGGER);
        if (WorkingAudio is { } audio && WorkingSound is not null)
        {
            audio.Clip = WorkingSound;
            audio.Loop = true;
            audio.Play();
        }

        compressionCheck?.Stop();
        compressionCheck = StartRoutine(CompressionCheck());
    }

    private void EndCycle()
    {
        cycleRunning = false;
        SetInsertionPossibility(true);
    }

    private void Sound(AudioClip? clip)
    {
        if (MachineAudio is null || clip is null)
            return;

        MachineAudio.Clip = clip;
        MachineAudio.Play();
    }

    // Whatever a restart finds inside never got counted, since only an arrival counts: it comes out at the chute.
    private void PutOutLeftovers()
    {
        if (App.Registry.Find<MainManager>() is not { } main || Chamber.Size == Vector3.Zero)
            return;

        var outside = ScrapInputArea.GameObject.Position + Vector3.Up * .3f;
        foreach (var thing in main.InteractablesManager.ExistingInteractables)
        {
            var local = GameObject.WorldPose.Undo(thing.GameObject.Position);
            if (thing != this && Inside(Chamber, local))
                thing.GameObject.Position = outside;
        }
    }

    private static bool Inside(Bounds bounds, Vector3 point) =>
        point.X >= bounds.Min.X && point.Y >= bounds.Min.Y && point.Z >= bounds.Min.Z
        && point.X <= bounds.Max.X && point.Y <= bounds.Max.Y && point.Z <= bounds.Max.Z;

    private IEnumerable<Wait> CompressionCheck()
    {
        while (TimeToCompress > TimeSpan.Zero)
            yield return Wait.Seconds(CHECK_SECONDS);

        compressionCheck = null;
        pressing = true;
        Animator.SetTrigger(COMPRESS_SCRAP_TRIGGER);
    }

    private IEnumerable<Wait> Bounce(Interactable item)
    {
        var size = item.GameObject.LocalScale;
        for (var t = 0f; t < 1;)
        {
            yield return Wait.NextFrame;
            if (!item.IsAlive)
                yield break;

            t += Time.Delta / ObjectBounceDuration;
            item.GameObject.LocalScale = size + (size * BOUNCE_SHARE - size) * BounceAnimationCurve.Evaluate(Math.Min(t, 1));
        }
    }

    private IEnumerable<Wait> DoorSlide(Interactable item)
    {
        yield return Wait.For(Slide(item, () => DoorsEntrance.Position, DoorsInsertionDuration));
        yield return Wait.For(Slide(item, () => ScrapTarget.Position, ContainerInsertionDuration, from: DoorsEntrance.Position));
        Arrive(item);
        doorInsertion = null;
        insertableScrap = null;
        UnlockInteraction(InteractionTypes.Info);
        Animator.SetTrigger(CLOSE_DOORS_TRIGGER);
        Sound(DoorsSound);
    }

    private IEnumerable<Wait> CraneSlide(Interactable item)
    {
        yield return Wait.For(Slide(item, () => ScrapTarget.Position, ContainerInsertionDuration));
        Arrive(item);
        UnlockInteraction(InteractionTypes.Info);
        OnInsertionComplete();
    }

    private IEnumerable<Wait> Ejection(Interactable block)
    {
        block.Rigidbody?.IsKinematic = true;
        block.LockInteraction(InteractionTypes.Move);
        yield return Wait.For(Slide(block, () => ScrapInputArea.GameObject.Position, ContainerInsertionDuration));
        if (block.IsAlive)
        {
            block.Rigidbody?.IsKinematic = false;
            block.UnlockInteraction(InteractionTypes.Move);
        }

        EndCycle();
    }

    // The end is read afresh every frame. What slides is held still all the way, whoever else lets go of it meanwhile.
    private IEnumerable<Wait> Slide(Interactable item, Func<Vector3> end, float duration, Vector3? from = null)
    {
        var start = from ?? item.GameObject.Position;
        for (var t = 0f; t < 1;)
        {
            yield return Wait.NextFrame;
            if (!item.IsAlive)
                yield break;

            t = Math.Min(1, t + Time.Delta / duration);
            item.Rigidbody?.IsKinematic = true;
            item.GameObject.Position = Vector3.Lerp(start, end(), t);
        }
    }
}
