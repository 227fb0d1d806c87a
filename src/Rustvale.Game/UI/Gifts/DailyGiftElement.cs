/*
 * Initialize fills the card from a model and sets every widget by its state, so the same card can
 * be filled again when the state changes. For a gift that is claimable soon it also starts a
 * routine that rewrites the remaining time about once a second and raises CountdownEnded when the
 * time is up. The card does not change its own state: clicks and the countdown's end are only
 * reported.
 */
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Gifts;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.UI.Gifts;

/// <summary>
/// One day's card of the gift calendar: its day, picture and title, and by how it stands a claim button, a lock, the word
/// that it was claimed, or the time until it can be.
/// </summary>
public sealed class DailyGiftElement : Component
{
    public const string TIMER_PARAM = "timer";
    public const string DAY_NUMBER_PARAM = "dayNumber";

    private Routine? countdown;

    public event Action<DailyGiftModel>? ClaimClicked;
    public event Action? CountdownEnded;

    /// <summary>Pulses while the card can be claimed.</summary>
    public required ImageBlinker Animator { get; init; }

    public required Button Button { get; init; }
    public required Widget ClaimedText { get; init; }
    public required Widget Blende { get; init; }
    public required Widget ButtonImage { get; init; }
    public required Widget LockImage { get; init; }
    public required Label UnlockParam { get; init; }
    public required Label DayParam { get; init; }
    public required Label Title { get; init; }
    public required Picture Image { get; init; }

    public DailyGiftModel? DailyGiftModel { get; private set; }

    public void Initialize(DailyGiftModel model)
    {
        // A card that is not active in the scene ignores the call and keeps its earlier model and
        // look, so activate it first.
        if (!GameObject.IsActiveInScene)
            return;

        DailyGiftModel = model;
        var gift = model.DailyGift;
        // Days count from zero in the model, so a DaysToGet of 0 reads as day 1.
        DayParam.Parameters.Set(DAY_NUMBER_PARAM, gift.DaysToGet + 1);
        Title.Term = gift.Title;
        Image.Sprite = gift.Sprite;

        var state = model.DailyGiftState;
        var claimable = state == DailyGiftState.Claimable;
        Button.Interactable = claimable;
        ButtonImage.Active = claimable;
        ClaimedText.Active = state == DailyGiftState.Claimed;
        Blende.Active = !claimable;
        LockImage.Active = state == DailyGiftState.Unclaimable;
        Animator.TriggerBlinking(claimable);

        // The old countdown must end first, or it would go on writing its time into the label and
        // report an end for the previous model.
        countdown?.Stop();
        countdown = null;
        // With the unlock date already past, the timer stays hidden, yet the countdown still
        // starts and reports its end on its first check.
        UnlockParam.Active = state == DailyGiftState.ClaimableSoon && model.GiftUnlockDate > PackedDate.Now;
        if (state == DailyGiftState.ClaimableSoon)
            countdown = StartRoutine(Countdown(model.GiftUnlockDate));
    }

    protected override void OnCreate() => Button.Clicked += () =>
    {
        if (DailyGiftModel is { } model)
            ClaimClicked?.Invoke(model);
    };

    private IEnumerable<Wait> Countdown(DateTime unlock)
    {
        while (true)
        {
            var left = unlock - PackedDate.Now;
            if (left <= TimeSpan.Zero)
            {
                // Cleared before the event, because a handler may call Initialize again, and
                // clearing afterwards would lose the countdown started there.
                countdown = null;
                CountdownEnded?.Invoke();
                yield break;
            }

            UnlockParam.Parameters.Set(TIMER_PARAM, TimeFormatter.GetFormattedTime(left));
            yield return Wait.Seconds(1);
        }
    }
}
