using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Gifts;

namespace Rustvale.Game.UI.Gifts;

/// <summary>
/// The shop window with its strip of daily gifts. It says when it is shown and hidden, and passes on the cards' clicks
/// and the ends of their countdowns; the gift manager fills it.
/// </summary>
public sealed class ShopPanel : Component, ILateStep
{
    private readonly List<DailyGiftElement> dailyGiftElements = [];
    private int? dayToScrollTo;

    public event Action? CountdownEnded;
    public event Action<DailyGiftModel>? DailyGiftClicked;
    public event Action? ShopOpen;
    public event Action? ShopClosed;

    public required Button CloseButton { get; init; }

    /// <summary>The row of cards. It is shifted to bring the current card into view when the row is wider than its room.</summary>
    public required Row DailyGiftsContainer { get; init; }

    public required Template<DailyGiftElement> DailyGiftElementPrefab { get; init; }

    public bool CanBeClosed { get; set; } = true;

    public IReadOnlyList<DailyGiftElement> DailyGiftElements => dailyGiftElements;

    public bool IsOpen => GameObject.Active;

    public void SetPanelVisibility(bool isOn) => GameObject.Active = isOn;

    public void InitializeDailyGifts(IReadOnlyList<DailyGiftModel> models)
    {
        foreach (var element in dailyGiftElements)
            element.GameObject.Destroy();
        dailyGiftElements.Clear();

        DailyGiftModel? current = null;
        foreach (var model in models)
        {
            var element = DailyGiftElementPrefab.Instantiate(DailyGiftsContainer.GameObject);
            element.ClaimClicked += clicked => DailyGiftClicked?.Invoke(clicked);
            element.CountdownEnded += () => CountdownEnded?.Invoke();
            element.Initialize(model);
            dailyGiftElements.Add(element);
            if (model.DailyGiftState is DailyGiftState.Claimable or DailyGiftState.ClaimableSoon)
                current = model;
        }

        dayToScrollTo = current?.DailyGift.DaysToGet ?? 0;
    }

    // The room is known once the window has been laid out, which a window just shown has not been yet.
    public void OnLateFrame()
    {
        if (dayToScrollTo is not { } day || DailyGiftsContainer.Parent is not { Box.Width: > 0 } room)
            return;

        dayToScrollTo = null;
        var card = DailyGiftElementPrefab.Prototype.GameObject.Find<Widget>()?.Width ?? 0;
        var step = card + DailyGiftsContainer.Spacing;
        var overhang = Math.Max(0, dailyGiftElements.Count * step - DailyGiftsContainer.Spacing - room.Box.Width);
        DailyGiftsContainer.Offset = DailyGiftsContainer.Offset with { X = -Math.Min(step * day, overhang) };
    }

    protected override void OnCreate() => CloseButton.Clicked += () =>
    {
        if (CanBeClosed)
            SetPanelVisibility(false);
    };

    protected override void OnEnable() => ShopOpen?.Invoke();

    protected override void OnDisable() => ShopClosed?.Invoke();
}
