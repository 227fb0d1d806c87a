using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Bench;

/// <summary>The yard that the budgets are set for, with 600 loose objects, and the route that is walked through it.</summary>
public static class FullYard
{
    private const int LOOSE_OBJECTS = 600;
    private const float LANE_HALF_WIDTH = 1.2f;

    /// <summary>A round of the yard's lanes, past the bins and the machines, the crane, the warehouse and the heaps.</summary>
    private static readonly Vector2[] Route =
    [
        new(16.8f, 6), new(13, 9.5f), new(12.8f, 17), new(20, 17.6f), new(26, 22), new(35.5f, 22), new(39.5f, 19.5f),
        new(50, 20), new(56, 21.5f), new(56, 33), new(52, 40), new(44, 47.5f), new(30, 42), new(17, 37.2f),
        new(11.6f, 33.5f), new(11.6f, 25), new(12.4f, 12),
    ];

    public static void WalkRoute(Bot bot)
    {
        foreach (var corner in Route.Skip(1).Append(Route[0]))
            bot.WalkTo(corner.X, corner.Y);
    }

    /// <summary>Starts a new game, strews it with junk, lets that come to rest and quits.</summary>
    public static void SaveInto(string dataFolder) => SaveInto(new DiskFileStore(dataFolder));

    public static void SaveInto(IFileStore files)
    {
        using var run = new HeadlessRun(RustvaleGame.Scenes, files);
        var bot = Bot.Boot(run);
        bot.ReachYard();

        var random = new Random(1);
        var parent = run.Root.FindObject("Interactables")!;
        while (parent.Children.Count < LOOSE_OBJECTS)
        {
            var item = JunkItems.All[parent.Children.Count % JunkItems.All.Count];
            var facing = Quaternion.Euler(0, random.Next(360), 0);
            var junk = item.Prefab!.Instantiate(parent, FindRoom(run.App, random), facing);
            MainManager.Instance.SavableDataManager.OnInstantiation(junk.GameObject.Get<Interactable>());
            run.Tick(2);
        }

        BuyEveryStation();
        bot.Wait(seconds: 20);
        run.App.Quit();
    }

    /// <summary>Puts every machine in its place, the pot and the press in the middle of cycles that outlast the bench.</summary>
    private static void BuyEveryStation()
    {
        var main = MainManager.Instance;
        // The press is built from parts, so its likeness on the pad is kept among the buildables.
        var buildables = main.BuildingManager?.Buildables ?? [];
        foreach (var ghost in main.InteractablesManager.ExistingInteractables.Concat(buildables).Distinct().ToList())
        {
            if (ghost.SavableGameObject is not { BuyableGameObject: not null } || ghost.SavableGameObjectData is not { } record)
                continue;

            record.Bought = true;
            ghost.TriggerObjectGhost();
        }

        var outlasting = PackedDate.Pack(PackedDate.Now.AddHours(1));
        if (main.MeltingPotManager?.MeltingPot is { SavableGameObjectData: { } pot } melting)
        {
            pot.BlocksInside = melting.BlocksRequiredForMelting;
            pot.MeltingFinishTime = outlasting;
            melting.LoadMelting();
        }

        if (main.ScrappressManager?.Scrappress is { SavableGameObjectData: { } press } pressing)
        {
            press.ScrapInside = pressing.AmountOfScrapInBlock;
            press.CompressionFinishTime = outlasting;
            pressing.LoadCompressing();
        }
    }

    /// <summary>A spot just above the ground, or above low junk, that is off the route.</summary>
    private static Vector3 FindRoom(Application app, Random random)
    {
        const float CLEARANCE = 0.6f;
        const float HIGH_UP = 12;
        while (true)
        {
            var spot = Vector2.One + new Vector2(random.NextSingle(), random.NextSingle()) * (YardCorner.SIZE - 2);
            var down = new Ray(new Vector3(spot.X, HIGH_UP, spot.Y), Vector3.Down);
            if (!IsOnRoute(spot) && app.Physics.CastSphere(down, CLEARANCE, HIGH_UP) is { Point.Y: < 0.5f } hit)
                return down.Origin with { Y = hit.Point.Y + 0.3f };
        }
    }

    private static bool IsOnRoute(Vector2 spot) => Route.Zip(Route.Skip(1).Append(Route[0])).Any(leg =>
    {
        var along = Vector2.Dot(spot - leg.First, leg.Second - leg.First) / Vector2.DistanceSquared(leg.First, leg.Second);
        return Vector2.Distance(spot, Vector2.Lerp(leg.First, leg.Second, Math.Clamp(along, 0, 1))) < LANE_HALF_WIDTH;
    });
}
