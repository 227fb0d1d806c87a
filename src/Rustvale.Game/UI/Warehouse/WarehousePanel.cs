using System.Globalization;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Warehouse;

/// <summary>
/// The warehouse's page of the display, with its one category of stored objects, and the display's stash button, which
/// the warehouse's manager shows at the entrance. It only tells what the player chose.
/// </summary>
public sealed class WarehousePanel : Component, IFrameStep
{
    private readonly Dictionary<Button, Widget> categoriesPanels = [];

    public event Action? WarehouseOpened;
    public event Action? WarehouseClosed;
    public event Action? StashInWarehouseClicked;
    public event Action? StashedObjectsPanelOpened;
    public event Action? StashedObjectsPanelClosed;
    public event Action<StashedObjectData>? ObjectUnstash;

    /// <summary>Opens the page from the entrance. Nothing shows it yet, so it stays hidden.</summary>
    public required Button EnterButton { get; init; }

    public required Button ExitButton { get; init; }

    /// <summary>The prompt at the entrance, which its key works while it is shown.</summary>
    public required Button StashInButton { get; init; }

    public Key StashInKey { get; init; } = Key.F;

    public required Button StashedObjectsButton { get; init; }
    public required Widget PanelContainer { get; init; }
    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required StashedObjectsDescriptionPanel StashedObjectsDescriptionPanel { get; init; }

    public bool IsOpen => PanelContainer.Active;

    /// <summary>Opens the page on its one category, which closing hid, so that it never opens blank.</summary>
    public void OpenWarehouse()
    {
        PanelContainer.Active = true;
        OnStashedObjectsClicked();
        WarehouseOpened?.Invoke();
    }

    public void OnEnterButtonClicked() => OpenWarehouse();

    public void OnExitButtonClicked()
    {
        PanelContainer.Active = false;
        StashedObjectsDescriptionPanel.GameObject.Active = false;
        WarehouseClosed?.Invoke();
    }

    public void TriggerStashInButtonVisibility(bool isOn) => StashInButton.Active = isOn;

    public void InitializeStashedObjects(IReadOnlyList<UIItemModel> stashedObjects, int stashedItemsAmount, int maxStashCapacity) =>
        StashedObjectsDescriptionPanel.InitializeDisplayedModelElements(stashedObjects, stashedItemsAmount, maxStashCapacity);

    public void UpdateCashText(int cash) => CashText.Text = cash.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int emeralds) => EmeraldsText.Text = emeralds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the stored objects, hiding any other category.</summary>
    public void OnStashedObjectsClicked()
    {
        var stored = StashedObjectsDescriptionPanel.GameObject;
        foreach (var (_, category) in categoriesPanels)
        {
            if (category.GameObject != stored)
                category.Active = false;
        }

        stored.Active = true;
    }

    public void OnObjectUnstash(StashedObjectData stashedObjectData, int amount) => ObjectUnstash?.Invoke(stashedObjectData);

    public void OnFrame()
    {
        if (StashInButton.GameObject.IsActiveInScene && App.Input.WasPressed(StashInKey))
            StashInButton.Click();
    }

    protected override void OnCreate()
    {
        EnterButton.Clicked += OnEnterButtonClicked;
        ExitButton.Clicked += OnExitButtonClicked;
        StashInButton.Clicked += () => StashInWarehouseClicked?.Invoke();
        StashedObjectsDescriptionPanel.UnstashObjectRequest += OnObjectUnstash;
        StashedObjectsDescriptionPanel.StashedObjectsPanelOpened += () => StashedObjectsPanelOpened?.Invoke();
        StashedObjectsDescriptionPanel.StashedObjectsPanelClosed += () => StashedObjectsPanelClosed?.Invoke();
        StashedObjectsButton.Clicked += OnStashedObjectsClicked;
        categoriesPanels[StashedObjectsButton] = StashedObjectsDescriptionPanel.GameObject.Find<Widget>()!;
    }
}
