/*
 * Enabling the object starts the fade in, whose end starts the wait of ClosePanelDelay seconds;
 * until that has passed, isLocked turns every press and Esc away. The first one after it fades the
 * panel out, and the end of that fade switches the object off, which raises PanelClosed.
 */
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>A <see cref="Modal"/> that fades in, insists on being read for a while, then closes on any press or Esc.</summary>
public sealed class TimeDelayedPanel : Component
{
    private bool isLocked = true;

    public event Action? PanelClosed;

    public float ClosePanelDelay { get; init; } = 2;

    /// <summary>The panel's backdrop.</summary>
    public required Widget Blende { get; init; }

    public required Fader Fader { get; init; }

    public void OnFadedIn() => StartRoutine(UnlockLater());

    public void OnFadedOut() => GameObject.Active = false;

    protected override void OnCreate()
    {
        var modal = GameObject.Get<Modal>();
        modal.PointerDown += _ => Dismiss();
        modal.Escaped += Dismiss;
    }

    protected override void OnEnable()
    {
        Blende.Active = true;
        isLocked = true;
        Fader.Fade(fadeIn: true, OnFadedIn);
    }

    /// <summary>
    /// Raised whenever the component is disabled, so also when something else switches the object
    /// off without a press.
    /// </summary>
    protected override void OnDisable() => PanelClosed?.Invoke();

    private IEnumerable<Wait> UnlockLater()
    {
        yield return Wait.Seconds(ClosePanelDelay);
        isLocked = false;
    }

    private void Dismiss()
    {
        if (isLocked)
            return;

        // Locked again at once, so that a second press during the fade out cannot start another.
        isLocked = true;
        Blende.Active = false;
        Fader.Fade(fadeIn: false, OnFadedOut);
    }
}
