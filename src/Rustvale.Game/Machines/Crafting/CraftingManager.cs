using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Machines.Crafting;

/// <summary>
/// Owns the player's crafting resources and the blueprints: it moves blueprints from hidden to found, checks what can be
/// crafted, crafts into the warehouse and unlocks for emeralds. Shredding and trading change the resources through here.
/// </summary>
public sealed class CraftingManager : Component
{
    public const string BLUEPRINT_STATE_PREF = "{0}_state";
    public const string RESOURCE_AMOUNT_PREF = "current_{0}";
    public const string MAX_CAPACITY_TERM = "MaxCapacityReached";
    private const float REFUSAL_SECONDS = 3;

    private static readonly ResourceType[] Kinds =
        [ResourceType.Metal, ResourceType.Plastic, ResourceType.Paper, ResourceType.Wood];

    /// <summary>An item was crafted into the warehouse: its id.</summary>
    public event Action<int>? ItemCrafted;

    public required SavableCrafting SavableCrafting { get; init; }

    public List<BlueprintModel> Blueprints { get => SavableCrafting.Blueprints; set => SavableCrafting.Blueprints = value; }

    /// <summary>Metal, plastic, paper and wood after the load step, in that order. An amount may fall below zero.</summary>
    public OrderedDictionary<ResourceType, int> CurrentResources
    {
        get => SavableCrafting.CurrentResources;
        set => SavableCrafting.CurrentResources = value;
    }

    /// <summary>The load step: the resources, then one model per blueprint of the catalogue, in catalogue order.</summary>
    public void OnGameLoaded()
    {
        var main = MainManager.Instance;
        if (main.InteractablesManager.ItemAlreadyBought(ItemTypes.ShredderStation))
            Garage?.UnlockCraftingTab();

        foreach (var kind in Kinds)
        {
            var legacy = SavableCrafting.Loaded ? 0 : App.Preferences.GetInt(string.Format(CultureInfo.InvariantCulture,
                RESOURCE_AMOUNT_PREF, kind));
            CurrentResources[kind] = CurrentResources.GetValueOrDefault(kind) + legacy;
        }

        var saved = SavableCrafting.SavableCraftingData?.BlueprintDatas;
        Blueprints.Clear();
        foreach (var item in MainManager.Instance.ItemsManager.ItemsSO)
        {
            if (item.BlueprintSO is not { } blueprint)
                continue;

            var state = saved is not null
                ? saved.Find(data => data.ItemID == item.Id)?.BlueprintState ?? blueprint.InitialState
                : LegacyState(item.Id, blueprint.InitialState);
            Blueprints.Add(new BlueprintModel(blueprint, state == BlueprintState.Locked ? BlueprintState.Uncraftable : state));
        }

        main.CashManager.CashAmountChanged += cash => Screen?.UpdateCashText(cash);
        main.CashManager.EmeraldsAmountChanged += emeralds => Screen?.UpdateEmeraldsText(emeralds);
        Garage?.CraftClicked += OnCraftingOpen;
        main.MarketManager?.BlueprintBought += OnBlueprintFound;
        Screen?.UnlockClicked += OnUnlockClicked;
        Screen?.CreateClicked += OnCreateClicked;
        main.BuyingManager?.ObjectBought += bought =>
        {
            if (bought.ItemType == ItemTypes.ShredderStation)
                Garage?.UnlockCraftingTab();
        };
    }

    public void ChangeResourceAmountBy(ResourceType resourceType, int amount)
    {
        CurrentResources[resourceType] = CurrentResources.GetValueOrDefault(resourceType) + amount;
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>
    /// Whether every kind that the blueprint asks for is there. A kind listed twice is asked for twice over, so that
    /// crafting never takes the player below nothing.
    /// </summary>
    public bool HasResourcesToCraft(BlueprintModel blueprint) => blueprint.BlueprintSO.SummedResources
        .All(resource => CurrentResources.GetValueOrDefault(resource.ResourceType) >= resource.Amount);

    public static bool IsBlueprintUnlocked(BlueprintModel blueprint) =>
        blueprint.CurrentState is BlueprintState.Craftable or BlueprintState.Uncraftable;

    /// <summary>Settles which found blueprints can be crafted now; hidden ones stay hidden.</summary>
    public void OnCraftingOpen()
    {
        foreach (var model in Blueprints.Where(IsBlueprintUnlocked))
            model.CurrentState = HasResourcesToCraft(model) ? BlueprintState.Craftable : BlueprintState.Uncraftable;

        if (Screen is not { } screen)
            return;

        // The balances follow the wallet from here on; they start from what it holds now.
        var wallet = MainManager.Instance.CashManager;
        screen.UpdateCashText(wallet.CurrentCash);
        screen.UpdateEmeraldsText(wallet.CurrentEmeralds);
        screen.Initialize(CurrentResources, Blueprints);
    }

    /// <summary>Crafts one of the blueprint's item into the warehouse, if the resources and a free slot are there.</summary>
    public void OnCreateClicked(BlueprintModel blueprint)
    {
        var main = MainManager.Instance;
        if (blueprint.BlueprintSO.ItemSO is not { } item || !HasResourcesToCraft(blueprint)
            || main.WarehouseManager is not { SlotsLeft: >= 1 } warehouse)
        {
            var text = App.Localiser.Translate(MAX_CAPACITY_TERM);
            main.UIManager.MainscreenPanel.TriggerInfoTextVisibility(text, MessageColors.Error, REFUSAL_SECONDS);
            return;
        }

        warehouse.StashInWarehouse(new StashedObjectData(item.Id, Color.White, InteractionTypes.None, []), 1);
        foreach (var resource in blueprint.BlueprintSO.ResourcesValues)
            ChangeResourceAmountBy(resource.ResourceType, -resource.Amount);
        main.AudioManager.PlayStandardSFX(SFXType.Earning);
        OnCraftingOpen();
        main.SavableDataManager.SpeedUpSave();
        ItemCrafted?.Invoke(item.Id);
    }

    /// <summary>Unlocks a blueprint for its emeralds. The wallet rings its own till for the payment.</summary>
    public void OnUnlockClicked(BlueprintModel blueprint)
    {
        var main = MainManager.Instance;
        if (main.CashManager.CurrentEmeralds < blueprint.BlueprintSO.UnlockEmeraldsCost)
        {
            Refusal.NotEnoughEmeralds();
            return;
        }

        main.CashManager.ChangeEmeraldsBy(-blueprint.BlueprintSO.UnlockEmeraldsCost);
        blueprint.CurrentState = BlueprintState.Uncraftable;
        OnCraftingOpen();
        main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>A hidden blueprint has been found. One found already stays as it is.</summary>
    public void OnBlueprintFound(BlueprintModel blueprint)
    {
        if (blueprint.CurrentState != BlueprintState.Hidden)
            return;

        blueprint.CurrentState = BlueprintState.Uncraftable;
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    public void OnBlueprintFound(BlueprintSO blueprintSO)
    {
        if (Blueprints.Find(model => model.BlueprintSO == blueprintSO) is { } model)
            OnBlueprintFound(model);
        else
            App.Log.Warning($"The {blueprintSO} was found, but the catalogue has no such blueprint.");
    }

    private static GaragePanel? Garage => MainManager.Instance.UIManager.MainscreenPanel.GaragePanel;

    private static CraftingPanel? Screen => MainManager.Instance.UIManager.MainscreenPanel.CraftingPanel;

    private BlueprintState LegacyState(int itemId, BlueprintState initialState)
    {
        var key = string.Format(CultureInfo.InvariantCulture, BLUEPRINT_STATE_PREF, itemId);
        return Enum.TryParse<BlueprintState>(App.Preferences.GetString(key, initialState.ToString()), out var state)
            && Enum.IsDefined(state) ? state : initialState;
    }
}
