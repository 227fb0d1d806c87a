/*
 * Holds text terms in a queue and shows them one at a time from a routine that runs only while the
 * panel is enabled. Each notice fades in, stays for a set time, leaves the queue and fades out
 * before the next begins. Terms may be queued while the panel is disabled; they wait for the next
 * start.
 */
using Rustvale.Engine.Animation;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>Shows short notices on the heads-up display, one after another.</summary>
public sealed class IngameNotificationsPanel : Component
{
    private readonly Queue<string> notificationsQueue = new();
    private Routine? showing;

    public required Curve AnimationCurve { get; init; }
    public required float FadeDuration { get; init; }
    public required float BackgroundVisibleAlpha { get; init; }
    public required float SingleNotificationDuration { get; init; }
    public required Graphic PanelBackground { get; init; }
    public required Label NotificationDescription { get; init; }

    public void EnqueueNotification(string descriptionTerm) => notificationsQueue.Enqueue(descriptionTerm);

    protected override void OnEnable() => showing = StartRoutine(ShowNotices());

    protected override void OnDisable() => showing?.Stop();

    private IEnumerable<Wait> ShowNotices()
    {
        // The previous run may have been stopped in the middle of a fade, so each start first
        // hides text and background.
        Blend(0);
        while (true)
        {
            yield return Wait.Until(() => notificationsQueue.Count > 0);

            // A notice leaves the queue once it has had its time, so hiding the display does not lose it.
            NotificationDescription.Term = notificationsQueue.Peek();
            yield return Wait.For(Fades.Over(FadeDuration, AnimationCurve, Time, Blend));
            yield return Wait.Seconds(SingleNotificationDuration);
            notificationsQueue.Dequeue();
            yield return Wait.For(Fades.Over(FadeDuration, AnimationCurve, Time, amount => Blend(1 - amount)));
        }
    }

    private void Blend(float visibility)
    {
        NotificationDescription.Color = NotificationDescription.Color.WithAlpha(visibility);
        // The background peaks at its own alpha: with a BackgroundVisibleAlpha of 0.8, a
        // visibility of 0.5 gives 0.4 here, while the text gets 0.5.
        PanelBackground.Color = PanelBackground.Color.WithAlpha(visibility * BackgroundVisibleAlpha);
    }
}
