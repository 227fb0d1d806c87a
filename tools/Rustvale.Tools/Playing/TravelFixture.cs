using Material.Icons;
using Rustvale.Content;
using Rustvale.Content.Models;
using Rustvale.Content.Terms;
using Rustvale.Engine;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;

namespace Rustvale.Tools.Playing;

/// <summary>
/// Cars, places and travel tasks of a yard that is not the shipped one, with texts of their own, for trying the map and
/// the phone apart from the driving scenes: a place to drive to is an empty scene.
/// </summary>
public static class TravelFixture
{
    public const int CHEAP_CAR_PRICE = 500, DEAR_CAR_EMERALDS = 20;

    public static readonly Sprite Portrait = new(MaterialIconKind.AccountCowboyHat, Theme.Accent);

    /// <summary>The free lot that is open from the start, and two that cost.</summary>
    public static IReadOnlyList<MapAreaScriptableObject> Areas { get; } =
    [
        new() { SceneType = SceneType.FranksWorkplace },
        new() { SceneType = SceneType.Home, CashCost = 1000, EmeraldsCost = 3 },
        new() { SceneType = SceneType.BobsHouse, CashCost = 4000, EmeraldsCost = 10 },
    ];

    /// <summary>A delivery, which follows the first job.</summary>
    public static TaskScriptableObject Delivery { get; } = new()
    {
        ID = "FixtureDelivery",
        Type = TaskType.Deliver,
        SceneType = SceneType.Home,
        HasToBeAccepted = true,
        CashToEarn = 250,
        EventsRequiredToComplete = 1,
        TaskGiverName = "FixtureFrank",
        TaskGiverSprite = Portrait,
    };

    /// <summary>A job at the free lot, offered on the phone, and one that follows it.</summary>
    public static TaskScriptableObject Haul { get; } = new()
    {
        ID = "FixtureHaul",
        Type = TaskType.StashInCar,
        SceneType = SceneType.FranksWorkplace,
        HasToBeAccepted = true,
        CashToEarn = 400,
        EmeraldsToEarn = 2,
        EventsRequiredToComplete = 3,
        TaskGiverName = "FixtureFrank",
        TaskGiverSprite = Portrait,
        ChainTasks = [Delivery],
    };

    public static IReadOnlyList<TaskScriptableObject> Roots { get; } = [Haul];

    private static readonly Dictionary<string, (string English, string Deutsch)> Texts = new()
    {
        ["FixtureFrank"] = ("Frank", "Frank"),
        ["FixtureHaul t"] = ("Clear the lot", "Platz schaffen"),
        ["FixtureHaul ft"] = ("Load the boot: {currentAmount}/{requiredAmount}", "Lad den Kofferraum: {currentAmount}/{requiredAmount}"),
        ["FixtureHaul desc"] = ("Three things off my lot and into your boot, and it's money for you.",
            "Drei Sachen von meinem Platz in deinen Kofferraum, und das Geld gehört dir."),
        ["FixtureDelivery t"] = ("A chair for Mum", "Ein Stuhl für Mama"),
        ["FixtureDelivery ft"] = ("Deliver a chair: {currentAmount}/{requiredAmount}", "Bring einen Stuhl: {currentAmount}/{requiredAmount}"),
        ["FixtureDelivery desc"] = ("Mum wants a chair. Any chair. Take one round.", "Mama will einen Stuhl. Irgendeinen. Bring einen hin."),
    };

    /// <summary>
    /// Three cars of their own, made anew for each game, since a car's ownership lies on its template: a cheap one, one
    /// for emeralds, and the one that the garage assembles.
    /// </summary>
    public static IReadOnlyList<ItemSO> Cars() =>
    [
        Car(9001, ItemTypes.Classic1Car, "FixtureRunabout", cash: CHEAP_CAR_PRICE, emeralds: 0, trunk: 2, Palette.Teal),
        Car(9002, ItemTypes.Classic2Car, "FixtureCoupe", cash: 0, emeralds: DEAR_CAR_EMERALDS, trunk: 4, Palette.Brick),
        Car(9003, ItemTypes.MoskvitchCar, "FixtureRod", cash: 2000, emeralds: 0, trunk: 3, Paints.Ochre),
    ];

    /// <summary>The yard with these, and an empty scene for each place.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes(IReadOnlyList<ItemSO> cars) => Content.RustvaleGame.WithTravel(
        Roots, Areas, cars,
        [.. Areas.Select(area => new SceneDefinition(area.SceneType.ToString(), () => new GameObject(area.SceneType.ToString())))]);

    public static void AddTexts(Application app)
    {
        var language = app.Localiser.Language;
        app.Localiser.Use([.. TermTables.All.Select(table => new TermTable(table.Language, With(table)))]);
        app.Localiser.Language = language;
    }

    private static ItemSO Car(int id, ItemTypes type, string term, int cash, int emeralds, int trunk, Color paint) => new()
    {
        Id = id,
        CatId = ItemCategory.Architecture,
        TranslationID = term,
        BuyableOnMarket = false,
        BuiltBy = item =>
        {
            var mesh = Body(paint).ToMesh();
            var car = new Interactable { ItemType = type, Value = cash, EmeraldsValue = emeralds };
            var root = new GameObject(term)
                .With(new MeshRenderer(mesh), BoxCollider.Around(mesh.Bounds), car)
                .With(new FixtureCar { Car = car, TrunkCapacity = trunk });
            return root.Add(new SavableGameObject { ItemSO = item });
        },
    };

    private static Engine.Geometry.Shape Body(Color paint) =>
        StructureCarModels.SaloonBody.Painted(paint, Surface.PaintedMetal, wear: .3f) + StructureCarModels.CarFittings;

    private static Dictionary<string, string> With(TermTable table)
    {
        var texts = new Dictionary<string, string>(table.Texts);
        foreach (var (term, (english, deutsch)) in Texts)
            texts[term] = table.Language == "Deutsch" ? deutsch : english;
        texts["FixtureRunabout"] = "Runabout";
        texts["FixtureCoupe"] = "Coupé";
        texts["FixtureRod"] = table.Language == "Deutsch" ? "Heißer Ofen" : "Hot rod";
        return texts;
    }

    /// <summary>What the map reads of a fixture car.</summary>
    private sealed class FixtureCar : Component, ITravelCar
    {
        public required Interactable Car { get; init; }

        public required int TrunkCapacity { get; init; }
    }
}
