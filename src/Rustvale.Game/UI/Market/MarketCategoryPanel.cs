using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Market;

/// <summary>One tab of the market window, which tells when it is shown and hidden so that the market can fill it.</summary>
public abstract class MarketCategoryPanel : Component
{
    public const string TIMER_PARAM = "timer";

    private Routine? countdown;

    public event Action<MarketCategoryPanel>? MarketCategoryPanelOpened;
    public event Action<MarketCategoryPanel>? MarketCategoryPanelClosed;

    public virtual MarketCategory Category => MarketCategory.None;

    protected override void OnEnable() => MarketCategoryPanelOpened?.Invoke(this);

    protected override void OnDisable() => MarketCategoryPanelClosed?.Invoke(this);

    /// <summary>
    /// Counts down to the next draw, a second at a time, while the tab is open. Time that has run out ends the count at
    /// once; nothing left is still shown, and the end comes a second later.
    /// </summary>
    protected void StartCountdown(TimeSpan timeToReroll, Label timer, Action ended)
    {
        if (!GameObject.IsActiveInScene)
            return;

        countdown?.Stop();
        countdown = StartRoutine(Countdown(timeToReroll, timer, ended));
    }

    private static IEnumerable<Wait> Countdown(TimeSpan left, Label timer, Action ended)
    {
        while (left.TotalSeconds >= 0)
        {
            timer.Parameters.Set(TIMER_PARAM, TimeFormatter.GetFormattedTime(left));
            yield return Wait.Seconds(1);
            left -= TimeSpan.FromSeconds(1);
        }

        ended();
    }
}
