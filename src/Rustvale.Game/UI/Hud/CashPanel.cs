using System.Globalization;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The counters of cash and emeralds. A change pops up as a badge with the difference, which flies into its counter, and
/// only then does the counter move. Totals that come in meanwhile are shown together by the next badge.
/// </summary>
public sealed class CashPanel : Component
{
    private readonly Queue<int> cashChangeQueue = new();
    private readonly Queue<int> emeraldsChangeQueue = new();
    private readonly List<NewCurrencyElement> currencyInstances = [];
    private SavableCurrencies? savableCurrencies;
    private int cashAmount;
    private int emeraldsAmount;
    private Color cashColor;
    private Color emeraldsColor;

    /// <summary>How far the badge has grown while it pops up. Values above 1 overshoot.</summary>
    public required Curve GrowCurve { get; init; }

    public required Curve ShrinkCurve { get; init; }
    public required Curve FloatCurve { get; init; }
    public Color CashIncreasedColor { get; init; } = new(0, 1, 0);
    public Color CashDecreasedColor { get; init; } = new(1, 0, 0);
    public float GrowDuration { get; init; } = 0.3f;
    public float IdleDuration { get; init; } = 0.3f;
    public float MergeDuration { get; init; } = 0.4f;

    public required Label CashAmountText { get; init; }
    public required Label EmeraldsAmountText { get; init; }

    /// <summary>The badge. It is laid out in the middle of its parent, and moved by its offset.</summary>
    public required Template<NewCurrencyElement> CurrencyElementPrefab { get; init; }

    /// <summary>Covers the canvas, so that a badge's offset from its middle is a place on the screen.</summary>
    public required Widget CurrencyElementParent { get; init; }

    /// <summary>Where a badge pops up, from the middle of its counter; up is positive.</summary>
    public required Vector2 PopUpOffset { get; init; }

    public void Initialize(SavableCurrencies currencies)
    {
        savableCurrencies = currencies;
        UpdateValues();
    }

    public void UpdateValues()
    {
        if (savableCurrencies is null)
            return;

        (cashAmount, emeraldsAmount) = (savableCurrencies.CurrentCash, savableCurrencies.CurrentEmeralds);
        Write(isCash: true, cashAmount);
        Write(isCash: false, emeraldsAmount);
    }

    public void OnCashAmountChanged(int currentCashAmount) => cashChangeQueue.Enqueue(currentCashAmount);

    public void OnEmeraldsAmountChanged(int currentEmeraldsAmount) => emeraldsChangeQueue.Enqueue(currentEmeraldsAmount);

    protected override void OnCreate() => (cashColor, emeraldsColor) = (CashAmountText.Color, EmeraldsAmountText.Color);

    protected override void OnEnable()
    {
        UpdateValues();
        StartRoutine(Drive());
    }

    // The routines end by themselves with the object; a badge in flight is dropped, and its total waits for the wallet's.
    protected override void OnDisable()
    {
        foreach (var badge in currencyInstances)
        {
            badge.GameObject.Active = false;
            badge.Scale = 1;
        }
    }

    /// <summary>Writes a total, in the colour of a loss while it is below zero.</summary>
    private void Write(bool isCash, int amount)
    {
        var counter = isCash ? CashAmountText : EmeraldsAmountText;
        counter.Text = amount.ToString(CultureInfo.InvariantCulture);
        counter.Color = amount < 0 ? CashDecreasedColor : isCash ? cashColor : emeraldsColor;
    }

    private IEnumerable<Wait> Drive()
    {
        while (true)
        {
            if (cashChangeQueue.Count > 0)
                yield return Wait.For(Animate(isCash: true));
            else if (emeraldsChangeQueue.Count > 0)
                yield return Wait.For(Animate(isCash: false));
            else
                yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> Animate(bool isCash)
    {
        var queue = isCash ? cashChangeQueue : emeraldsChangeQueue;
        var newTotal = queue.Last();
        queue.Clear();

        var shownTotal = isCash ? cashAmount : emeraldsAmount;
        if (newTotal == shownTotal)
            yield break;

        var badge = FreeBadge();
        var difference = (int)Math.Clamp((long)newTotal - shownTotal, int.MinValue, int.MaxValue);
        badge.SetValue(difference, isCash, difference > 0 ? CashIncreasedColor : CashDecreasedColor);

        var target = OffsetOf(isCash ? CashAmountText : EmeraldsAmountText);
        var start = target + PopUpOffset;
        (badge.Badge.Offset, badge.Scale) = (start, 0);
        badge.GameObject.Active = true;

        for (var t = 0f; t < 1; t += Time.Delta / GrowDuration)
        {
            badge.Scale = GrowCurve.Evaluate(t);
            yield return Wait.NextFrame;
        }

        badge.Scale = 1;
        yield return Wait.Seconds(IdleDuration);

        for (var t = 0f; t < 1; t += Time.Delta / MergeDuration)
        {
            badge.Scale = 1 - ShrinkCurve.EvaluateClamped(t);
            badge.Badge.Offset = Vector2.Lerp(start, target, FloatCurve.EvaluateClamped(t));
            yield return Wait.NextFrame;
        }

        badge.GameObject.Active = false;
        badge.Scale = 1;
        if (isCash)
            cashAmount = newTotal;
        else
            emeraldsAmount = newTotal;
        Write(isCash, newTotal);
    }

    private NewCurrencyElement FreeBadge()
    {
        if (currencyInstances.Find(badge => !badge.GameObject.IsActiveInScene) is { } free)
            return free;

        var made = CurrencyElementPrefab.Instantiate(CurrencyElementParent.GameObject);
        made.GameObject.Active = false;
        currencyInstances.Add(made);
        return made;
    }

    /// <summary>The offset that lays a badge over the middle of a widget: right and up from the parent's middle.</summary>
    private Vector2 OffsetOf(Widget widget)
    {
        var (parent, box) = (CurrencyElementParent.Box, widget.Box);
        return new Vector2(box.MidX - parent.MidX, parent.MidY - box.MidY);
    }
}
