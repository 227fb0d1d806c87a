using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Game.Garage;

/// <summary>
/// Runs the garage's door and its view: the enter button at the door, the fixed camera and locked look inside, and the
/// menu's lists of what the warehouse holds that can be renovated or assembled.
/// </summary>
public sealed class GarageManager : Component
{
    public const string PLAYER_TAG = "Player";

    public event Action? GarageEntered;
    public event Action? GarageLeft;

    /// <summary>The area in front of the door where the enter button shows.</summary>
    public required ColliderDetector GarageEntrance { get; init; }

    /// <summary>Where the camera is fixed in the garage view.</summary>
    public required GameObject GarageCameraPlace { get; init; }

    /// <summary>
    /// Whether the player is in the garage view, the menu's screens and the stands' work included. Only then do the ends
    /// of that work, and the closing of the warehouse, bring the view back.
    /// </summary>
    public bool InGarage { get; private set; }

    private static MainManager Main => MainManager.Instance;
    private static GaragePanel? Panel => Main.UIManager.MainscreenPanel.GaragePanel;

    public void EnterGarage()
    {
        var main = Main;
        main.RotationManager.LockRotation(true);
        main.InputManager.LockScreenTap(true);
        if (main.InteractionsManager.CurrentInteraction is { InteractionType: Move } move)
            main.InteractionsManager.ForceInteraction(Drop, move.Interactable);
        else
            main.InteractionsManager.ClearInteractionIfAny();

        main.CameraManager.DockCamera(GarageCameraPlace);
        InGarage = true;
        SetEnterButton(false);
        var records = main.WarehouseManager?.CurrentlyStashedObjects ?? [];
        var (renewables, assemblables, stored) = BuildLists(records, main.ItemsManager);
        Panel?.Initialize(renewables, assemblables, stored);
        main.UIManager.MainscreenPanel.ShowFrontElements(false);
        GarageEntered?.Invoke();
    }

    public void LeaveGarage()
    {
        var main = Main;
        InGarage = false;
        main.RotationManager.LockRotation(false);
        main.InputManager.LockScreenTap(false);
        main.CameraManager.DockCameraOnPlayer();
        main.UIManager.MainscreenPanel.ShowFrontElements(true);
        RefreshEnterButton();
        GarageLeft?.Invoke();
    }

    /// <summary>The end of something done in the garage: the view comes back with lists of what is stored now.</summary>
    public void OnGarageWorkEnded()
    {
        if (InGarage)
            EnterGarage();
    }

    /// <summary>
    /// The menu's three lists, from what the warehouse holds: a card for each stored unit that can still be renovated, a
    /// card for each stored unit that is a structure base with the items of its parts, and the item of every stored unit.
    /// </summary>
    public static (List<UIItemModel> Renewables, List<UIItemModel> Assemblables, List<ItemSO> Stored) BuildLists(
        IReadOnlyList<StashedObjectData> storedRecords, ItemsManager items)
    {
        List<UIItemModel> renewables = [];
        List<UIItemModel> assemblables = [];
        List<StashedObjectData> distinct = [];
        foreach (var record in storedRecords.Where(record => !distinct.Contains(record)))
            distinct.Add(record);

        foreach (var record in distinct)
        {
            if (items.GetItem(record.ID) is not { Prefab.Prototype.Interactable: { } template } item)
                continue;

            var amount = storedRecords.Count(each => each.Equals(record));
            if (record.AttachedObjectDatas.Count == 0 && template.HasInteractionType(Renew, false)
                && !(template is Renewable renewable && record.LastRenovationStep == renewable.GetLastStep().InteractionType))
            {
                renewables.AddRange(Cards(item, record, null, amount));
            }

            if (template.GameObject.Find<ComplexPart>() is { ComplexPartType: ComplexPartType.Base })
            {
                List<ItemSO> parts =
                    [.. record.AttachedObjectDatas.Select(part => items.GetItem(part.ItemType)).OfType<ItemSO>()];
                assemblables.AddRange(Cards(item, record, parts, amount));
            }
        }

        List<ItemSO> stored = [.. storedRecords.Select(record => items.GetItem(record.ID)).OfType<ItemSO>()];
        return (renewables, assemblables, stored);
    }

    protected override void OnStart()
    {
        var ui = Main.UIManager;
        ui.EnterGarageClicked += EnterGarage;
        Panel?.ExitClicked += LeaveGarage;
        ui.WarehouseClosed += OnGarageWorkEnded;
        Panel?.WarehouseClicked += () => ui.MainscreenPanel.WarehousePanel?.OpenWarehouse();
        if (Main.CraftingManager is { } crafting)
            crafting.ItemCrafted += _ => OnGarageWorkEnded();
        Main.RenovationManager?.RenovationStopped += _ => OnGarageWorkEnded();
        Main.WorkshopManager?.AssemblyStopped += OnGarageWorkEnded;
        Main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        Main.InteractionsManager.InteractionClosed += OnInteractionClosed;
        GarageEntrance.ColliderDetected += OnEntranceDetected;
        GarageEntrance.OldColliderRemoved += _ => HideEnterButtonIfEmpty();
    }

    private static IEnumerable<UIItemModel> Cards(ItemSO item, StashedObjectData record, List<ItemSO>? parts, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var picture = item.MiniatureOf(record.Color, record.LastRenovationStep) is { } texture ? new Sprite(texture) : null;
            yield return new UIInteractableModel(item, record, parts, picture, Color.White, item.TranslationID, 1, false, false);
        }
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type == Steer)
            SetEnterButton(false);
        else if (type == Move)
            RefreshEnterButton();
    }

    private void OnInteractionClosed(InteractionTypes type)
    {
        if (type is Throw or Drop)
            HideEnterButtonIfEmpty();
    }

    private void OnEntranceDetected(GameObject thing)
    {
        if (IsPortalObject(thing) && !IsSteering())
            SetEnterButton(true);
    }

    private void HideEnterButtonIfEmpty()
    {
        if (!GarageEntrance.CollidingObjects.Any(IsPortalObject))
            SetEnterButton(false);
    }

    private void RefreshEnterButton() =>
        SetEnterButton(!IsSteering() && GarageEntrance.CollidingObjects.Any(IsPortalObject));

    private void SetEnterButton(bool isOn) =>
        Main.UIManager.MainscreenPanel.TriggerEnterGarageButtonVisibility(isOn && !InGarage);

    // The player, or what the player is doing something with, such as a thing carried whose body reaches the door.
    private static bool IsPortalObject(GameObject thing) =>
        thing.IsAlive && (thing.Tag == PLAYER_TAG
            || (Main.InteractionsManager.CurrentInteraction?.Interactable is { IsAlive: true } current
                && current.GameObject == thing));

    private static bool IsSteering() => Main.InteractionsManager.CurrentInteraction is { InteractionType: Steer };
}
