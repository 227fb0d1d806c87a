using Rustvale.Content.Scenes;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using static Rustvale.Content.Tasks.TaskGivers;
using static Rustvale.Game.Progression.Tasks.TaskType;
using static Rustvale.Game.World.ItemTypes;

namespace Rustvale.Content.Tasks;

/// <summary>
/// The errands out of the yard, one chain for each place to drive to. Each is offered on the phone, accepted there,
/// done on the spot and claimed on the phone back at the yard. A clear-out puts its own things down in the place, to be
/// gathered into the trunk; a delivery wants what the yard can store, renew or put together, brought to its spot.
/// </summary>
public static class TravelTasks
{
    /// <summary>How high above the ground a clear-out's things are put down, so that they settle whatever their turn.</summary>
    internal const float DROP = .8f;

    private static readonly Errand[] Franks =
    [
        new("FranksScrap", Frank, SceneType.FranksWorkplace, StashInCar, Cash: 250)
        {
            Items = [EnginePart, BigMetalScrap, StraightScrapPipe], Count = 3, At = FranksWorkplace.ScrapCorner, Spread = new(3, 0, 2.5f),
        },
        new("FranksBarrels", Frank, SceneType.FranksWorkplace, Deliver, Cash: 300) { Items = [Barrel, Barrel, Barrel], At = FranksWorkplace.LoadingBay },
        new("FranksRacks", Frank, SceneType.FranksWorkplace, DeliverRenovated, Cash: 500)
        {
            Items = [Rack, Rack], At = FranksWorkplace.LoadingBay, Emeralds = 5,
        },
        new("FranksSkip", Frank, SceneType.FranksWorkplace, DeliverRenovatedAndAssembled, Cash: 800)
        {
            Items = [SmallDumpsterBase], At = FranksWorkplace.ShopFront, Emeralds = 10,
        },
    ];

    private static readonly Errand[] Home =
    [
        new("HomeClearOut", Vern, SceneType.Home, StashInCar, Cash: 200)
        {
            Items = [TV, Cardbox], Count = 4, At = Scenes.Driving.Home.Kerbside, Spread = new(2.5f, 0, 1.5f),
        },
        new("HomeGardenSet", Vern, SceneType.Home, DeliverRenovated, Cash: 450)
        {
            Items = [Chair, Chair, Table], At = Scenes.Driving.Home.FrontLawn, Emeralds = 5,
        },
        new("HomeCabinet", Vern, SceneType.Home, DeliverAssembled, Cash: 400) { Items = [SmallDrawerBase], At = Scenes.Driving.Home.FrontPath },
    ];

    private static readonly Errand[] Bobs =
    [
        new("BobsTyres", Bob, SceneType.BobsHouse, StashInCar, Cash: 250)
        {
            Items = [Wheel], Count = 4, At = BobsHouse.TyreDump, Spread = new(2, 0, 2),
        },
        new("BobsPallets", Bob, SceneType.BobsHouse, Deliver, Cash: 300) { Items = [Pallet, Pallet, Box], At = BobsHouse.BarnDoors },
        new("BobsDresser", Bob, SceneType.BobsHouse, DeliverRenovatedAndAssembled, Cash: 900)
        {
            Items = [MediumDrawerBase], At = BobsHouse.Doorstep, Emeralds = 10,
        },
    ];

    /// <summary>The first errand of each place, in the order of the map.</summary>
    public static IReadOnlyList<TaskScriptableObject> Roots { get; } = [Link(Franks), Link(Home), Link(Bobs)];

    /// <summary>Every errand, each chain first to last.</summary>
    public static IReadOnlyList<TaskScriptableObject> All { get; } = [.. Roots.SelectMany(TaskChains.Flatten)];

    private static TaskScriptableObject Link(IReadOnlyList<Errand> errands)
    {
        TaskScriptableObject? next = null;
        for (var i = errands.Count - 1; i >= 0; i--)
            next = errands[i].Make(next is null ? [] : [next]);
        return next!;
    }

    /// <summary>One errand as its chain lays it down.</summary>
    private sealed record Errand(string ID, TaskGiver Giver, SceneType Scene, TaskType Type, int Cash)
    {
        public int Emeralds { get; init; }
        public required IReadOnlyList<ItemTypes> Items { get; init; }

        /// <summary>How many things a clear-out puts down; a delivery wants each thing of its list.</summary>
        public int Count { get; init; }

        public required Spot At { get; init; }
        public Vector3 Spread { get; init; }

        public TaskScriptableObject Make(IReadOnlyList<TaskScriptableObject> next)
        {
            var clearOut = Type == StashInCar;
            return new()
            {
                ID = ID,
                CashToEarn = Cash,
                EmeraldsToEarn = Emeralds,
                EventsRequiredToComplete = clearOut ? Count : Items.Count,
                Type = Type,
                DisplayOnMainscreen = true,
                ClaimableInTasksPanel = false,
                CanRegress = clearOut,
                HasToBeAccepted = true,
                ChainTasks = next,
                SceneType = Scene,
                ItemTypesList = Items,
                RandomizeItems = false,
                SpawnObjectsOnInit = clearOut,
                SpawnPosition = At.Position + (clearOut ? Vector3.Up * DROP : Vector3.Zero),
                SpawnRandomization = Spread,
                TaskGiverName = Giver.NameTerm,
                TaskGiverSprite = Giver.Portrait,
            };
        }
    }
}
