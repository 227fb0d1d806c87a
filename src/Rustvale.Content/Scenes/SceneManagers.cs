/*
 * Fills in managers from three sources: the save records that the caller passes in, the fixed
 * content tables, and the scene's SettingsKit. Each call returns a new manager and keeps no
 * reference to it, so a scene should call once and hold on to the result. Buying and Options take
 * the dialog from the kit, so passing both the same kit makes them share one dialog.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Economy.Gifts;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Achievements;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World.Searching;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The managers that the yard and a place driven to build the same way, so that both keep the same shop dialogs,
/// calendar, collection and settings.
/// </summary>
internal static class SceneManagers
{
    /// <summary>The HUD's manager; a scene that explains itself hands over its tutorial record.</summary>
    public static UIManager UI(MainscreenPanel hud, SavableTutorial? tutorial = null) => new()
    {
        MainscreenPanel = hud,
        ButtonClickSFX = InterfaceSounds.ButtonClick,
        AdButton = hud.AdButton,
        SavableTutorial = tutorial,
    };

    /// <summary>
    /// Uses the kit's dialog, which is shown on the canvas that SettingsKit.Assemble builds.
    /// </summary>
    public static BuyingManager Buying(SavableBuying buying, SettingsKit kit) => new()
    {
        SavableBuying = buying,
        AreYouSurePanel = kit.Dialog,
        CargoTypeInteriors = YardPurchases.Interiors,
    };

    /// <summary>
    /// The puff destroys its own object when it is done, so nobody has to clear it away.
    /// </summary>
    public static SearchManager Search(SavableSearch search) => new()
    {
        SavableSearch = search,
        FirstTrashBagRoll = Findables.FirstTrashBagRoll,
        DestructionParticlePrefab = PlayerActions.SearchPuff,
    };

    public static DailyGiftManager DailyGifts(SavableDailyGifts dailyGifts) => new()
    {
        SavableDailyGifts = dailyGifts,
        DailyGifts = Gifts.Calendar,
        SecondaryDailyGifts = Gifts.StandIns,
    };

    /// <summary>
    /// The Items prefix is needed: inside this class the bare name Achievements means this method.
    /// </summary>
    public static AchievementsManager Achievements(SavableAchievements achievements) => new()
    {
        SavableAchievements = achievements,
        AchievementCategoriesSO = Items.Achievements.All,
    };

    /// <summary>
    /// The container and the camera come from the caller, as they belong to the scene and not to
    /// the kit.
    /// </summary>
    public static OptionsManager Options(SettingsKit kit, SavableObjectsContainer container, Camera camera) => new()
    {
        OptionsPanel = kit.Screen,
        SavableOptions = kit.Options,
        SavableDataManager = container,
        AudioManager = kit.Audio,
        AreYouSurePanel = kit.Dialog,
        SaveNotice = kit.Notice,
        MainCamera = camera,
    };
}
