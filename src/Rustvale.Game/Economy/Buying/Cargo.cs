using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Routines;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Economy.Buying;

/// <summary>
/// A cargo container that is bought again and again: each purchase fills it with loot and swings its doors open, and some
/// minutes after it has been emptied it shuts, to be bought anew.
/// </summary>
public sealed class Cargo : Interactable
{
    public const int SECONDS_IN_MINUTE = 60;

    public const string OPEN_TRIGGER = "Open";
    public const string OPEN_INSTANTLY_TRIGGER = "OpenInstantly";
    public const string CLOSE_TRIGGER = "Close";
    public const string CLOSE_INSTANTLY_TRIGGER = "CloseInstantly";

    /// <summary>Raised by the opening clips as the doors come off their seals, and when they stand open.</summary>
    public const string UNLOCK_DOORS_EVENT = "UnlockDoors";

    public const string DOORS_OPENED_EVENT = "OnDoorsOpened";

    private const float CHECK_SECONDS = 1;

    private bool baseValueTaken;

    /// <summary>The doors stand open.</summary>
    public event Action? DoorsOpened;

    public required Animator Animator { get; init; }

    /// <summary>Blocks the doorway while the container is shut, so that nothing is taken through closed doors.</summary>
    public required Collider FrontCollider { get; init; }

    /// <summary>The room inside. What is in it, the player too, holds the doors open past their time.</summary>
    public required TriggerDetector TriggerDetector { get; init; }

    /// <summary>Where the doors are heard from, and what they sound like swinging open and shut.</summary>
    public AudioSource? DoorsAudio { get; init; }

    public AudioClip? OpeningSound { get; init; }
    public AudioClip? ClosingSound { get; init; }

    /// <summary>Minutes from opening until the doors may shut again.</summary>
    public int ClosesAfter { get; set; } = 15;

    public bool IsOpen { get; private set; }

    public DateTime ClosingTime { get; private set; } = DateTime.MinValue;

    /// <summary>The price before upgrades, so that a change of price always scales this and not the last price.</summary>
    public int BaseValue { get; set; } = 3000;

    /// <summary>Fills the time, swings the doors open, and offers to tell about itself and to hurry, not to be bought.</summary>
    public void OpenDoors()
    {
        ClosingTime = PackedDate.Now.AddSeconds(ClosesAfter * SECONDS_IN_MINUTE);
        SavableGameObjectData?.ClosingTime = PackedDate.Pack(ClosingTime);
        Animator.SetTrigger(OPEN_TRIGGER);
        Sound(OpeningSound);
        MainManager.Instance.RatingManager?.InitRateApp(0);
        OfferWhileOpen();
    }

    /// <summary>For a container that was open when the game was left: it is open again, without the show.</summary>
    public void OpenDoorsInstantly()
    {
        IsOpen = true;
        OfferWhileOpen();
        Animator.SetTrigger(OPEN_INSTANTLY_TRIGGER);
    }

    public void CloseDoors()
    {
        OnDoorsClosing();
        Animator.SetTrigger(CLOSE_TRIGGER);
        Sound(ClosingSound);
    }

    public void OnDoorsClosing()
    {
        SavableGameObjectData?.Bought = false;
        IsOpen = false;
        LockDoors();
        LockInteraction(InteractionTypes.Info);
        LockInteraction(InteractionTypes.SpeedUp);
        UnlockInteraction(InteractionTypes.Buy);
    }

    public void OnDoorsOpened()
    {
        IsOpen = true;
        DoorsOpened?.Invoke();
    }

    public void UnlockDoors() => FrontCollider.Enabled = false;

    public void LockDoors() => FrontCollider.Enabled = true;

    /// <summary>Takes over the closing time that a speed-up has written into the record.</summary>
    public void SpeedUpClosing()
    {
        if (SavableGameObjectData is { } record)
            ClosingTime = PackedDate.Unpack(record.ClosingTime);
    }

    public override void LoadValues(SavableGameObjectData data)
    {
        base.LoadValues(data);
        ClosingTime = PackedDate.Unpack(data.ClosingTime);
        if (data.Bought)
            OpenDoorsInstantly();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeBaseValue();
        Animator.On(UNLOCK_DOORS_EVENT, UnlockDoors).On(DOORS_OPENED_EVENT, OnDoorsOpened);

        // A container that the save found open has already been made ready; a shut one offers only to be bought.
        if (!IsOpen)
        {
            LockInteraction(InteractionTypes.Info);
            LockInteraction(InteractionTypes.SpeedUp);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(HandleClosing());
    }

    private void TakeBaseValue()
    {
        if (!baseValueTaken)
            BaseValue = GetFullValue();
        baseValueTaken = true;
    }

    private void Sound(AudioClip? clip)
    {
        if (DoorsAudio is null || clip is null)
            return;

        DoorsAudio.Clip = clip;
        DoorsAudio.Play();
    }

    private void OfferWhileOpen()
    {
        LockInteraction(InteractionTypes.Buy);
        UnlockInteraction(InteractionTypes.Info);
        UnlockInteraction(InteractionTypes.SpeedUp);
    }

    // What lies inside keeps the doors open past their time; they shut at the first check after the last thing is out.
    private IEnumerable<Wait> HandleClosing()
    {
        yield return Wait.Seconds(CHECK_SECONDS);
        while (true)
        {
            if (IsOpen && PackedDate.Now > ClosingTime && TriggerDetector.ObjectsInside().Count == 0)
                CloseDoors();
            yield return Wait.Seconds(CHECK_SECONDS);
        }
    }
}
