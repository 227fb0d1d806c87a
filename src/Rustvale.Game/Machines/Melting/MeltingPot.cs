using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Melting;

/// <summary>
/// The crucible furnace that melts scrap blocks into one ingot. It counts what the player carries or pushes in, melts for
/// a time of the wall clock once it is full, so a melt goes on while the game is closed, and then pours the ingot out
/// along its chute. Only the count and the end of the melt are saved.
/// </summary>
public sealed class MeltingPot : Interactable
{
    public const int SECONDS_IN_MINUTE = 60;
    public const string MELT_BLOCK_TRIGGER = "Melt";
    public const string RESET_TRIGGER = "Reset";
    public const string MELTING_ENDED_EVENT = "OnMeltingEnded";

    /// <summary>On while the burner heats a full crucible, for the glow and the roar.</summary>
    public const string HEATING_SWITCH = "Heating";

    private const float CHECK_SECONDS = 1;

    private Deposit? cart;
    private Interactable? insertableBlock;
    private bool cartInsertionUnlocked;
    private int blocksInside;
    private int meltDurationInMinutes = 10;
    private int blocksRequiredForMelting = 3;
    private Routine? meltingCheck;

    // Blocks on their way in count against the room left, so that nothing else is let in for them.
    private int blocksArriving;

    // From the start of a melt until its ingot has been poured; nothing may start another meanwhile.
    private bool cycleRunning;

    public event Action? MeltingEnded;
    public event Action? BlockInsertionImpossible;
    public event Action<Interactable>? BlockInsertionStarted;
    public event Action<Interactable>? BlockInsertionPossible;
    public event Action<List<int>>? CartUnloaded;

    public required Animator Animator { get; init; }

    /// <summary>The waypoints by which a block goes in, each leg taking its entry of <see cref="InsertionDurations"/>.</summary>
    public required IReadOnlyList<GameObject> InsertionRoute { get; init; }

    public required IReadOnlyList<float> InsertionDurations { get; init; }

    /// <summary>The waypoints of the poured ingot, which starts on the first of them.</summary>
    public required IReadOnlyList<GameObject> DropRoute { get; init; }

    public required IReadOnlyList<float> DropDurations { get; init; }

    /// <summary>The volume in front of the mouth; open while its object is active.</summary>
    public required TriggerDetector BlockInputArea { get; init; }

    /// <summary>What the pot takes: by hand anything of these items' types, from the cart only these very items.</summary>
    public IReadOnlyList<ItemSO> InsertableItems { get; init; } = [];

    /// <summary>The burner's loop, heard while a melt runs.</summary>
    public AudioSource? BurnerAudio { get; init; }

    public int MeltDurationInMinutes { get => meltDurationInMinutes; init => meltDurationInMinutes = value; }
    public int BlocksRequiredForMelting { get => blocksRequiredForMelting; init => blocksRequiredForMelting = value; }

    /// <summary>Negative once the melt is over.</summary>
    public TimeSpan TimeToMelt => MeltingFinishTime - PackedDate.Now;

    public DateTime MeltingFinishTime { get; private set; } = DateTime.MinValue;

    public bool CartInsertionUnlocked => cartInsertionUnlocked;

    public int BlocksInside
    {
        get => blocksInside;
        private set
        {
            blocksInside = value;
            Record?.BlocksInside = value;
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        }
    }

    /// <summary>Zero or less once the pot is full.</summary>
    public int AmountLeftToMeltBlocks => blocksRequiredForMelting - blocksInside;

    public bool IsInputOpen => BlockInputArea.GameObject.Active;

    private SavableGameObjectData? Record => SavableGameObject?.Data;

    private DateTime MeltEndFromNow => PackedDate.Now.AddSeconds(meltDurationInMinutes * SECONDS_IN_MINUTE);

    /// <summary>The insert button: a block held in the mouth goes in first, and otherwise what the cart holds.</summary>
    public void StartInsertion()
    {
        if (insertableBlock is not { } block || !block.IsAlive || block.Destroyed || !block.IsHeld || cycleRunning)
        {
            insertableBlock = null;
            InsertFromCart();
            return;
        }

        SetInsertionPossibility(false);
        BlockInsertionImpossible?.Invoke();
        BlockInsertionStarted?.Invoke(block);
        block.Rigidbody?.IsKinematic = true;
        block.LockInteraction(InteractionTypes.Move);
        LockInteraction(InteractionTypes.Info);

        // Counted in the save from the start, and gone from it, so that quitting mid-way never leaves it in the pot. The
        // block that fills the pot also begins the melt in the save, or a restart would find it full and long done.
        blocksArriving++;
        block.SavableGameObjectData?.Destroyed = true;
        if (Record is { } record)
        {
            record.BlocksInside = blocksInside + blocksArriving;
            if (record.BlocksInside >= blocksRequiredForMelting)
                record.MeltingFinishTime = PackedDate.Pack(MeltEndFromNow);
        }

        MainManager.Instance.SavableDataManager.SpeedUpSave();
        StartRoutine(Insert(block));
    }

    /// <summary>Takes from the registered cart as many listed items as there is room for, the last stashed first.</summary>
    public void InsertFromCart()
    {
        var registered = cart;
        SetInsertionPossibility(false);
        BlockInsertionImpossible?.Invoke();
        var kept = registered is { IsAlive: true } && !cycleRunning ? Unloadable(registered) : [];
        if (kept.Count == 0)
        {
            // Nothing was taken: the mouth opens again, and a cart still in it registers afresh if it can give.
            OnInsertionEnded();
            return;
        }

        BlocksInside = blocksInside + kept.Count;
        CartUnloaded?.Invoke(kept);
        OnInsertionEnded();
    }

    /// <summary>A block picked up in the mouth is offered, also one that was dropped or thrown there.</summary>
    public void HandleObjectPickup(Interactable interactable)
    {
        if (!IsInputOpen || cycleRunning || !interactable.IsHeld || !IsInsertableItem(interactable.ItemType))
            return;
        if (interactable != insertableBlock && !BlockInputArea.ObjectsInside().Contains(interactable.GameObject))
            return;

        insertableBlock = interactable;
        BlockInsertionPossible?.Invoke(interactable);
    }

    /// <summary>Opens or closes the mouth. A closed one forgets what it had registered; reopened, it finds it again.</summary>
    public void SetInsertionPossibility(bool isPossible)
    {
        if (!isPossible)
            (insertableBlock, cart) = (null, null);
        BlockInputArea.GameObject.Active = isPossible;
    }

    public void UnlockCartUnloading() => cartInsertionUnlocked = true;

    public void SetMeltingDuration(int value) => meltDurationInMinutes = Math.Max(0, value);

    /// <summary>Takes effect at once when no melt runs: a pot that already holds enough starts melting.</summary>
    public void SetRequiredBlocksPerMelt(int value)
    {
        blocksRequiredForMelting = Math.Max(1, value);
        if (cycleRunning || TimeToMelt > TimeSpan.Zero || !GameObject.IsActiveInScene)
            return;

        SetInsertionPossibility(false);
        OnInsertionEnded();
    }

    /// <summary>The completion check: a full pot melts, any other opens its mouth. During a melt it does nothing.</summary>
    public void OnInsertionEnded()
    {
        if (cycleRunning)
            return;

        if (AmountLeftToMeltBlocks <= 0)
            StartMelting();
        else if (blocksArriving == 0)
            SetInsertionPossibility(true);
    }

    public bool IsInsertableItem(ItemTypes itemType) => InsertableItems.Any(item => item.ItemType == itemType);

    public bool IsInsertableOrCart(GameObject other) =>
        (insertableBlock is { } block && other == block.GameObject) || (cart is { } registered && other == registered.GameObject);

    public void StartMelting()
    {
        cycleRunning = true;
        SetInsertionPossibility(false);
        MeltingFinishTime = MeltEndFromNow;
        Record?.MeltingFinishTime = PackedDate.Pack(MeltingFinishTime);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
        BeginMeltingCheck();
        UnlockInteraction(InteractionTypes.SpeedUp);
    }

    /// <summary>Takes over the end of the melt that a speed-up wrote into the record.</summary>
    public void SpeedUpMelting()
    {
        if (Record is { } record)
            MeltingFinishTime = PackedDate.Unpack(record.MeltingFinishTime);
    }

    /// <summary>The pot's state from its record; a melt that ended while the game was closed pours at once.</summary>
    public void LoadMelting()
    {
        if (Record is { } record)
        {
            blocksInside = record.BlocksInside;
            MeltingFinishTime = record.MeltingFinishTime == 0 ? DateTime.MinValue : PackedDate.Unpack(record.MeltingFinishTime);
        }

        TriggerObjectGhost();
        if (AmountLeftToMeltBlocks > 0)
        {
            LockInteraction(InteractionTypes.SpeedUp);
            return;
        }

        cycleRunning = true;
        SetInsertionPossibility(false);
        BeginMeltingCheck();
    }

    /// <summary>Pours the ingot out along the chute, and opens the mouth once it lies at the bottom.</summary>
    public void DropMeltedBlock(Interactable meltedBlock) => StartRoutine(Drop(meltedBlock));

    /// <summary>The melting clip's end.</summary>
    public void OnMeltingEnded()
    {
        MeltingEnded?.Invoke();
        LockInteraction(InteractionTypes.SpeedUp);
    }

    protected override void OnStart()
    {
        BlockInputArea.TriggerEnter += OnEntered;
        BlockInputArea.TriggerExit += OnLeft;
        Animator.On(MELTING_ENDED_EVENT, OnMeltingEnded);
    }

    private void OnEntered(GameObject other)
    {
        if (other.Find<Interactable>() is not { } thing || cycleRunning)
            return;

        if (thing.IsHeld && IsInsertableItem(thing.ItemType))
        {
            insertableBlock = thing;
            BlockInsertionPossible?.Invoke(thing);
        }
        else if (cartInsertionUnlocked && thing is Deposit { ItemType: ItemTypes.Cart } deposit && Unloadable(deposit).Count > 0)
        {
            cart = deposit;
            BlockInsertionPossible?.Invoke(thing);
        }
    }

    // Unlike the press, the pot forgets a cart that leaves.
    private void OnLeft(GameObject other)
    {
        if (!IsInsertableOrCart(other))
            return;

        (insertableBlock, cart) = (null, null);
        BlockInsertionImpossible?.Invoke();
    }

    /// <summary>The ids of the listed items in the cart, in the order stashed, of which the last ones fit.</summary>
    private List<int> Unloadable(Deposit deposit)
    {
        var ids = InsertableItems.Select(item => item.Id).ToHashSet();
        var stashed = deposit.SavableGameObject?.Data.StashedObjects ?? [];
        var matching = stashed.Select(record => record.ID).Where(ids.Contains).ToList();
        var room = Math.Max(0, AmountLeftToMeltBlocks - blocksArriving);
        return matching.Skip(matching.Count - Math.Min(matching.Count, room)).ToList();
    }

    private void BeginMeltingCheck()
    {
        Animator.SetSwitch(HEATING_SWITCH, true);
        if (BurnerAudio is { IsPlaying: false } burner)
            burner.Play();
        meltingCheck?.Stop();
        meltingCheck = StartRoutine(MeltingCheck());
    }

    private IEnumerable<Wait> MeltingCheck()
    {
        while (TimeToMelt > TimeSpan.Zero)
            yield return Wait.Seconds(CHECK_SECONDS);

        meltingCheck = null;
        Animator.SetTrigger(MELT_BLOCK_TRIGGER);
    }

    private IEnumerable<Wait> Insert(Interactable block)
    {
        yield return Wait.For(RouteMotion.Along(block.GameObject, InsertionRoute, InsertionDurations));
        blocksArriving--;
        BlocksInside = blocksInside + 1;
        block.Destroyed = true;
        UnlockInteraction(InteractionTypes.Info);
        OnInsertionEnded();
    }

    private IEnumerable<Wait> Drop(Interactable block)
    {
        BlocksInside = 0;
        Animator.SetSwitch(HEATING_SWITCH, false);
        block.Rigidbody?.IsKinematic = true;
        block.LockInteraction(InteractionTypes.Move);
        if (DropRoute.Count > 0)
            block.GameObject.SetPositionAndRotation(DropRoute[0].Position, DropRoute[0].Rotation);

        yield return Wait.For(RouteMotion.Along(block.GameObject, DropRoute, DropDurations));
        Animator.SetTrigger(RESET_TRIGGER);
        BurnerAudio?.Stop();
        if (block.IsAlive)
        {
            block.Rigidbody?.IsKinematic = false;
            block.UnlockInteraction(InteractionTypes.Move);
        }

        cycleRunning = false;
        SetInsertionPossibility(true);
    }
}
