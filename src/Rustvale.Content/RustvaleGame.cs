using Rustvale.Content.Items;
using Rustvale.Content.Items.Renovation;
using Rustvale.Content.Scenes;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;

namespace Rustvale.Content;

/// <summary>The game as a host sees it: the scenes to make an application from, and the way to set it going.</summary>
public static class RustvaleGame
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new(GlobalSceneManager.SCENE_NAME, BootScene.Build),
        new(nameof(SceneType.MainMenu), MainMenuScene.Build),
        new(nameof(SceneType.Game), YardScene.Build),
        .. DrivingAreas.All.Select(area => new SceneDefinition(area.Scene.ToString(), () => DrivingScene.Build(area))),
    ];

    /// <summary>The same scenes with a tree of tasks and a pool of daily orders of one's own in the yard.</summary>
    public static IReadOnlyList<SceneDefinition> WithTasks(
        IReadOnlyList<TaskScriptableObject> initialTasks, IReadOnlyList<DailyOrdersPack> dailyOrders) =>
    [
        .. Scenes.Where(scene => scene.Name != nameof(SceneType.Game)),
        new(nameof(SceneType.Game), () => YardScene.Build(initialTasks, dailyOrders)),
    ];

    /// <summary>
    /// The same scenes with travel tasks, places on the map and cars of one's own in the yard, and scenes of one's own
    /// for the places to be driven to, in place of the shipped ones of the same names.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> WithTravel(
        IReadOnlyList<TaskScriptableObject> travelTasks,
        IReadOnlyList<MapAreaScriptableObject> mapAreas,
        IReadOnlyList<ItemSO> cars,
        params IReadOnlyList<SceneDefinition> places) =>
    [
        .. Scenes.Where(scene => scene.Name != nameof(SceneType.Game) && places.All(place => place.Name != scene.Name)),
        new(nameof(SceneType.Game), () => YardScene.Build(MainTasks.Initial, DailyOrders.Packs, travelTasks, mapAreas, cars)),
        .. places,
    ];

    /// <summary>Makes the yard's models ahead of need. A host may call it on another thread while it opens its window.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => YardCorner.Scenery(),
        () =>
        {
            _ = Catalogue.Items;
            RenewableRecipe.WorkOutAll();
        });

    /// <summary>Starts the boot. The host's services must be registered before the first frame.</summary>
    public static void Boot(Application app)
    {
        app.Localiser.Use(TermTables.All);
        app.Scenes.Load(GlobalSceneManager.SCENE_NAME);
    }
}
