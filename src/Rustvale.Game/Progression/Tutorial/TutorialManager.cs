using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI.Tutorial;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Tutorial;

/// <summary>
/// Explains the game without ever stopping it: a window the first time the player meets a feature, the garage's
/// animated windows until the player has done what they show, the first page of a new game, and the guidance of the
/// tasks that ask for it.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>An older preference whose presence means that the game was played before it kept this section.</summary>
    public const string QUALITY_SET_INDEX = "QualitySetIndex";

    /// <summary>The second word of the older preferences that marked each window as shown.</summary>
    public const string TUTORIAL_SHOWN_PREF = "TutorialShown";

    public required SavableTutorial SavableTutorial { get; init; }

    /// <summary>Seconds between an animated window and the one that follows it.</summary>
    public float TutorialPanelDelay { get; init; } = 2;

    /// <summary>The page that a new game opens with, in the scene where the game begins.</summary>
    public Widget? FirstTutorialPage { get; init; }

    public List<TutorialType> ShownTutorials => SavableTutorial.ShownTutorials;

    public List<AnimatedTutorialType> ShownAnimatedTutorials => SavableTutorial.ShownAnimatedTutorials;

    private static MainManager Main => MainManager.Instance;

    private static TutorialPanel? Panel => Main.UIManager.MainscreenPanel.TutorialPanel;

    public void OnGameLoaded()
    {
        if (!SavableTutorial.Loaded)
            Migrate();

        var main = Main;
        if (main.WorkshopManager is not null)
            HookWorkshopTutorials();
        if (main.RenovationManager is not null)
            HookRenovationTutorials();
        if (main.WarehouseManager is not null)
            HookWarehouseTutorials();
        if (main.MarketManager is not null)
            HookMarketTutorials();
        if (main.TowerCraneManager is not null)
            HookTowerCraneTutorials();
        if (main.BuyingManager is not null)
            HookBuyingTutorials();

        // A scene without tasks has no guidance to give.
        main.TasksManager?.TutorialTaskInitialized += OnTutorialTaskInitialized;
        main.InteractionsManager.InteractionClosed += OnInteractionClosed;

        if (main.SceneType == SceneType.Game && !ShownTutorials.Contains(TutorialType.Game))
        {
            // No save is asked for: the yard's start-up ends with one of its own.
            ShownTutorials.Add(TutorialType.Game);
            FirstTutorialPage?.Active = true;
        }
        else if (main.SceneType == SceneType.FranksWorkplace)
        {
            OnTutorialPanelRequest(TutorialType.FranksWorkplace);
        }
    }

    /// <summary>Shows a window the first time it is asked for, and never again in this game.</summary>
    public void OnTutorialPanelRequest(TutorialType tutorialType)
    {
        if (ShownTutorials.Contains(tutorialType))
            return;

        ShownTutorials.Add(tutorialType);
        Panel?.SetupPanel(tutorialType);
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>
    /// Shows an animated window after a delay, unless what it shows was done before. Nothing is recorded here, so it
    /// comes again at the next trigger until then.
    /// </summary>
    public void OnAnimatedTutorialPanelRequest(AnimatedTutorialType animatedTutorialType, float delay, Action? callback)
    {
        if (ShownAnimatedTutorials.Contains(animatedTutorialType))
            return;

        StartRoutine(ShowLater(animatedTutorialType, delay, callback));
    }

    /// <summary>The player has done what the window shows. Each completion is listed, also when it is there already.</summary>
    public void OnAnimatedTutorialExplained(AnimatedTutorialType animatedTutorialType)
    {
        ShownAnimatedTutorials.Add(animatedTutorialType);
        Main.SavableDataManager.SpeedUpSave();
    }

    public void HookWorkshopTutorials()
    {
        var workshop = Main.WorkshopManager!;
        workshop.AssemblableSelected += () => OnAnimatedTutorialPanelRequest(
            AnimatedTutorialType.WorkshopRotating, 0,
            () => OnAnimatedTutorialPanelRequest(AnimatedTutorialType.Attaching, TutorialPanelDelay, null));
        workshop.ComplexStructureFinished += _ =>
        {
            OnAnimatedTutorialExplained(AnimatedTutorialType.WorkshopRotating);
            OnAnimatedTutorialExplained(AnimatedTutorialType.Attaching);
        };
    }

    public void HookRenovationTutorials()
    {
        var renovation = Main.RenovationManager!;
        renovation.RenovationStarted += _ => OnAnimatedTutorialPanelRequest(
            AnimatedTutorialType.RenewableRotating, 0,
            () => OnAnimatedTutorialPanelRequest(AnimatedTutorialType.Painting, TutorialPanelDelay, null));
        renovation.RenovationCompleted += _ =>
        {
            OnAnimatedTutorialExplained(AnimatedTutorialType.RenewableRotating);
            OnAnimatedTutorialExplained(AnimatedTutorialType.Painting);
        };
    }

    public void HookWarehouseTutorials() =>
        Main.WarehouseManager!.WarehouseOpened += () => OnTutorialPanelRequest(TutorialType.Warehouse);

    public void HookMarketTutorials() =>
        Main.MarketManager!.MarketOpened += () => OnTutorialPanelRequest(TutorialType.Market);

    public void HookTowerCraneTutorials() =>
        Main.TowerCraneManager!.TowerCraneEntered += () => OnTutorialPanelRequest(TutorialType.Crane);

    /// <summary>The windows of the stations bought, and the garage's crafting, which comes with the shredder's.</summary>
    public void HookBuyingTutorials()
    {
        Main.BuyingManager!.ObjectBought += bought =>
        {
            if (WindowOf(bought.ItemType) is { } window)
                OnTutorialPanelRequest(window);
        };
        Main.UIManager.MainscreenPanel.GaragePanel?.CraftClicked += () => OnTutorialPanelRequest(TutorialType.Crafting);
    }

    private static TutorialType? WindowOf(ItemTypes bought) => bought switch
    {
        ItemTypes.ScrappressStation => TutorialType.Scrappress,
        ItemTypes.MeltingPotStation => TutorialType.MeltingPot,
        ItemTypes.CartStation => TutorialType.Cart,
        ItemTypes.Cargo => TutorialType.Cargo,
        ItemTypes.IncineratorStation => TutorialType.Incinerator,
        ItemTypes.CarCrusherStation => TutorialType.CarCrusher,
        ItemTypes.GateStation => TutorialType.Gate,
        ItemTypes.ShredderStation => TutorialType.Shredder,
        _ => null,
    };

    private static string ShownKey(string name) => $"{name}_{TUTORIAL_SHOWN_PREF}";

    /// <summary>
    /// Rebuilds the lists from the preferences that an older game kept, which are only read. A window shown at the
    /// place of its own scene was kept under a key of its own, so it may come twice.
    /// </summary>
    private void Migrate()
    {
        var preferences = App.Preferences;
        if (preferences.Has(QUALITY_SET_INDEX))
            ShownTutorials.Add(TutorialType.Game);
        if (preferences.Has(ShownKey(nameof(TutorialType.FranksWorkplace))))
            ShownTutorials.Add(TutorialType.FranksWorkplace);
        foreach (var type in Enum.GetValues<TutorialType>())
        {
            if (preferences.Has(ShownKey(type.ToString())))
                ShownTutorials.Add(type);
        }

        foreach (var type in Enum.GetValues<AnimatedTutorialType>())
        {
            if (preferences.Has(ShownKey(type.ToString())))
                ShownAnimatedTutorials.Add(type);
        }
    }

    // A wait of nothing still lets a frame go by, so the window never opens inside the call that asked for it.
    private IEnumerable<Wait> ShowLater(AnimatedTutorialType animatedTutorialType, float delay, Action? callback)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : Wait.NextFrame;
        Panel?.SetupAnimatedPanel(animatedTutorialType, callback);
    }
}
