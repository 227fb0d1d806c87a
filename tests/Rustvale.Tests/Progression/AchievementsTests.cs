/*
 * Tests how achievements unlock, survive a restart and show on their page. xUnit builds the class
 * afresh for each test, so each starts with its own game in the yard and disposes of it
 * afterwards. The first test goes through real input, from picking up a barrel to clicking the
 * page's tabs; the others feed saved data to a model, start a game that holds an older key, or
 * walk the authored list. The static helpers look the manager, the page and the models up again at
 * each use, so they still work after a restart has replaced them.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Achievements;
using Rustvale.Game.UI.Achievements;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Progression;

public sealed class AchievementsTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private static AchievementsManager Achievements => MainManager.Instance.AchievementsManager!;
    private static AchievementsPanel Page => MainManager.Instance.UIManager.MainscreenPanel.AchievementsPanel!;

    /// <summary>
    /// Searches the categories in order and takes the first achievement of the item; an item
    /// without one makes First throw, which fails the test at the lookup.
    /// </summary>
    private static AchievementModel Of(ItemSO item) =>
        Achievements.AchievementCategoryModels.SelectMany(model => model.AchievementsModels).First(model => model.AchievementItemSO == item);

    [Fact]
    public void Picking_up_a_barrel_unlocks_it_for_good_and_the_page_shows_it_named_while_the_rest_stay_dark_and_nameless()
    {
        // The item is compared as well as the type, because an object of type Barrel need not be
        // this particular item. The flag must start out false for the later check to prove
        // anything.
        var barrel = game.Objects(ItemTypes.Barrel).Select(each => each.Find<Interactable>()!).First(each => each.ItemSO == JunkItems.Barrel);
        Assert.False(Of(JunkItems.Barrel).Unlocked);

        game.Approach(barrel);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Player.Wait(0.2f);
        Assert.True(barrel.IsHeld);
        Assert.True(Of(JunkItems.Barrel).Unlocked);
        Assert.False(Of(JunkItems.Tyre).Unlocked);

        // The test asks for no save itself. The wait gives the running game time to store the
        // unlock before the restart reads it back, so shortening it could lose the flag.
        game.Player.Wait(3);
        game.Restart();
        Assert.True(Of(JunkItems.Barrel).Unlocked);
        Assert.False(Of(JunkItems.Tyre).Unlocked);

        game.Screen.Press(Key.Escape);
        game.Screen.Click("Achievements");
        Assert.True(Page.IsOpen);
        Assert.Equal(["Items", "Machines", "Tools"], Page.AchievementCategoryButtons.Select(button => button.CategoryText.Term));
        game.Screen.Click(Page.AchievementCategoryButtons[0].Button);
        var elements = Page.AchievementCategoryPanel.Achievements;
        // Tabs and category models are matched by index: button 0 opens model 0, and the panel
        // must hold one element for each of its achievements, locked ones included.
        Assert.Equal(Achievements.AchievementCategoryModels[0].AchievementsModels.Count, elements.Count);
        var found = elements.Single(element => element.AchievementModel!.AchievementItemSO == JunkItems.Barrel);
        var dark = elements.First(element => element.AchievementModel!.AchievementItemSO == JunkItems.Tyre);
        Assert.True(found.Title.GameObject.IsActiveInScene);
        Assert.Equal(Engine.Rendering.Color.White, found.Image.Color);
        Assert.False(dark.Title.GameObject.IsActiveInScene);
        Assert.Equal(dark.InactiveColor, dark.Image.Color);

        // A second click on the open group closes it; another group switches without closing first.
        // The open group's tab is the one lit.
        game.Screen.Click(Page.AchievementCategoryButtons[0].Button);
        Assert.False(Page.AchievementCategoryPanel.GameObject.Active);
        Assert.Empty(Page.AchievementCategoryPanel.Achievements);
        Assert.All(Page.AchievementCategoryButtons, button => Assert.False(button.Button.IsOn));
        game.Screen.Click(Page.AchievementCategoryButtons[1].Button);
        game.Screen.Click(Page.AchievementCategoryButtons[2].Button);
        // Going from tab 1 straight to tab 2 must replace the selection, the lit tab and the
        // listed elements together; a leftover from tab 1 would show up in one of these three
        // checks.
        Assert.Same(Achievements.AchievementCategoryModels[2], Page.SelectedAchievementCategoryModel);
        Assert.Equal([false, false, true], Page.AchievementCategoryButtons.Select(button => button.Button.IsOn));
        Assert.Equal(Achievements.AchievementCategoryModels[2].AchievementsModels.Count, Page.AchievementCategoryPanel.Achievements.Count);
    }

    [Fact]
    public void A_saved_flag_goes_to_the_first_achievement_of_its_item_and_a_record_of_an_unknown_item_is_passed_over()
    {
        // The barrel is entered twice so that a lookup by item has two candidates. The single
        // saved barrel flag must give true, false, false, and the record with id 99999, which
        // matches nothing here, must neither throw nor unlock anything.
        var twice = new AchievementCategorySO
        {
            Category = AchievementCategory.Items,
            Achievements = [new() { ItemSO = JunkItems.Barrel }, new() { ItemSO = JunkItems.Barrel }, new() { ItemSO = JunkItems.Tyre }],
        };
        var model = new AchievementCategoryModel(twice);

        model.LoadData(new AchievementCategoryData
        {
            AchievementCategory = AchievementCategory.Items,
            AchievementDatas = [new() { ItemId = JunkItems.Barrel.Id, Unlocked = true }, new() { ItemId = 99999, Unlocked = true }],
        });

        Assert.Equal([true, false, false], model.AchievementsModels.Select(achievement => achievement.Unlocked));
        Assert.Equal("Achieved_Interact_Barrel", AchievementsManager.OlderKey(model.AchievementsModels[0]));
    }

    [Fact]
    public void A_game_from_before_the_section_keeps_what_its_older_keys_unlocked_and_after_a_save_only_the_section_counts()
    {
        using var older = new TestGame().Launch();
        // The key has to be written after the launch, when the preferences exist, and before the
        // yard is reached, where the achievements are loaded.
        older.App.Preferences.Set("Achieved_Interact_Barrel", 1);
        older.Player.ReachYard();
        // Reads through this game's own registry instead of the static instance, since the
        // fixture's game exists beside it.
        AchievementModel In(ItemSO item) => older.App.Registry.Get<MainManager>().AchievementsManager!.AchievementCategoryModels
            .SelectMany(model => model.AchievementsModels).First(model => model.AchievementItemSO == item);
        Assert.True(In(JunkItems.Barrel).Unlocked);
        Assert.False(In(JunkItems.Tyre).Unlocked);

        // Makes the saved section disagree with the older key, which the test leaves alone. Were
        // that key still consulted after the restart, the barrel would come back unlocked.
        In(JunkItems.Barrel).Unlocked = false;
        older.Player.Wait(3);
        older.Restart();
        Assert.False(In(JunkItems.Barrel).Unlocked);
    }

    [Fact]
    public void Every_achievement_is_of_a_catalogued_item_that_has_a_picture_and_a_name_and_no_item_is_collected_twice()
    {
        var all = Rustvale.Content.Items.Achievements.All.SelectMany(category => category.Achievements).ToList();
        // Equal counts before and after Distinct mean that no item occurs twice, across categories
        // as well as within one.
        Assert.Equal(all.Count, all.Select(achievement => achievement.ItemSO).Distinct().Count());
        Assert.All(all, achievement =>
        {
            Assert.Contains(achievement.ItemSO, Catalogue.Items);
            Assert.True(achievement.ItemSO.Prefab is not null || achievement.LikenessModel is not null, $"{achievement} has no picture.");
            Assert.NotEqual("", achievement.ItemSO.TranslationID);
        });
    }
}
