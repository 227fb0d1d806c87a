/*
 * Tests the car crusher and the scrap point by placing loads by hand and sending the reports a
 * crane would send. Hold fixes a load in the air and reports it to both managers; LetGo frees it,
 * reports the drop to the crusher and then tells both that nothing is held. Tests that need a
 * working crusher call BuyCrusher first, since an unbought one takes nothing. After that they let
 * game time pass and look at the zones, the cash and the objects left in the yard.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Machines;

/// <summary>
/// The car crusher and the scrap point in the shipped yard. The crane is worked elsewhere: here its reports are made by
/// hand, with the load held where the magnet would hold it.
/// </summary>
public sealed class CrusherTests : IDisposable
{
    /// <summary>Long enough for a whole cycle: in, crush, out, and the doors shut.</summary>
    private const float CYCLE_SECONDS = 14;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a fresh yard, and Dispose
    /// closes it even when the test fails.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, so that the managers read after a Restart
    /// belong to the new game.
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static CarCrusherManager Crushers => Main.CarCrusherManager!;
    private static CarsScrapPointManager ScrapPoint => Main.CarsScrapPointManager!;
    private static CarCrusher Crusher => Crushers.CarCrusher;

    [Fact]
    public void A_wreck_let_go_over_the_drop_area_is_crushed_and_its_crushed_car_comes_out_free_by_the_doors()
    {
        BuyCrusher();
        var wreck = Wreck(ItemTypes.LadaYellow);
        var barrel = Thing(JunkItems.Barrel);
        var ended = 0;
        Crushers.CrushingEnded += () => ended++;

        // The wreck hangs lowest and the barrel 1.6 above it. One wreck in the load is enough to
        // show the area, and the barrel is there to prove that only the wreck is taken.
        Hold(OverCrusher(), wreck, barrel);
        Assert.True(Crushers.DropAreaShown);
        Assert.True(Crushers.DropAreaGreen);

        LetGo(wreck, barrel);
        Assert.True(Crushers.Crushing);
        Assert.False(Crushers.DropAreaShown);
        Assert.False(Crushers.DropAreaGreen);
        game.Player.Wait(seconds: CYCLE_SECONDS);

        Assert.False(wreck.IsAlive);
        Assert.True(barrel.IsAlive);
        // A barrel still kinematic would hang in the air, so this shows that the crusher has not
        // taken hold of it.
        Assert.False(barrel.Rigidbody!.IsKinematic);
        // Counted and not just noted, so that an event raised twice for one cycle fails.
        Assert.Equal(1, ended);
        Assert.False(Crushers.Crushing);
        var crushed = Assert.Single(Crushed());
        AssertFreeBeforeTheDoors(crushed);
        Assert.True(crushed.HasInteractionType(InteractionTypes.Scrap, considerLocked: true));
        Assert.Same(Wrecks.LadaYellowCrushed, crushed.ItemSO);
    }

    [Fact]
    public void With_three_cars_to_a_wreck_all_three_come_out_together_and_none_is_flung_away()
    {
        BuyCrusher();
        Crushers.SetBlocksToDrop(3);
        var wreck = Wreck(ItemTypes.RustySedan);

        Hold(OverCrusher(), wreck);
        LetGo(wreck);
        game.Player.Wait(seconds: CYCLE_SECONDS);

        var crushed = Crushed();
        Assert.Equal(3, crushed.Count);
        // Three bodies let out overlapping would push each other apart; the box checked for each
        // car catches one that is thrown clear of the doors.
        Assert.All(crushed, AssertFreeBeforeTheDoors);
        Assert.All(crushed, car => Assert.Same(Wrecks.SedanCrushed, car.ItemSO));
    }

    [Fact]
    public void The_drop_area_stays_hidden_while_a_wreck_is_crushed_and_comes_back_for_the_next_once_the_doors_shut()
    {
        BuyCrusher();
        var first = Wreck(ItemTypes.LadaYellow);
        var second = Wreck(ItemTypes.LadaGreen);
        Hold(OverCrusher(), first);
        LetGo(first);
        game.Player.Wait(seconds: 1);

        // Six higher puts the second wreck 9.5 above the crush area but still straight over it, so
        // its place gives no reason for the area to be hidden; the running cycle does.
        Hold(OverCrusher() + new Vector3(0, 6, 0), second);
        Assert.False(Crushers.DropAreaShown);

        // A drop during the cycle takes nothing in.
        LetGo(second);
        game.Player.Wait(seconds: .5f);
        // A wreck that had been taken in could no longer be moved, so the Move interaction shows
        // that the drop was ignored.
        Assert.True(second.HasInteractionType(InteractionTypes.Move, considerLocked: true));

        Hold(OverCrusher() + new Vector3(0, 6, 0), second);
        // Nothing is reported after the cycle ends. The area must come back from the load last
        // reported, which means the manager has to remember it during the crushing.
        game.Player.WaitUntil(() => !Crushers.Crushing);
        Assert.True(Crushers.DropAreaShown);
    }

    [Fact]
    public void A_wreck_let_go_beside_the_crusher_falls_where_it_is_and_is_not_taken_in_when_it_lands_in_the_area()
    {
        BuyCrusher();
        var wreck = Wreck(ItemTypes.LadaGreen);
        // The offset is in the crusher's own axes: 5 to its side and 3 up. That is near enough to
        // show the area but not over it, so it does not turn green.
        var beside = Crusher.GameObject.WorldPose.Apply(new Vector3(5, 3, 0));
        Hold(beside, wreck);
        Assert.True(Crushers.DropAreaShown);
        Assert.False(Crushers.DropAreaGreen);

        LetGo(wreck);
        game.Player.Wait(seconds: 2);
        Assert.False(Crushers.Crushing);
        Assert.True(wreck.IsAlive);

        // Nor when it comes to lie inside the hidden area after the drop.
        wreck.GameObject.Position = OverCrusher();
        game.Player.Wait(seconds: 2);
        Assert.False(Crushers.Crushing);
        Assert.True(wreck.IsAlive);
    }

    [Fact]
    public void A_crusher_that_is_not_bought_takes_no_wreck()
    {
        // BuyCrusher is left out on purpose. The load and the drop are otherwise the same as in
        // the test where the wreck is crushed.
        var wreck = Wreck(ItemTypes.LadaYellow);
        Hold(OverCrusher(), wreck);
        LetGo(wreck);
        game.Player.Wait(seconds: 1);

        Assert.False(Crushers.Crushing);
        Assert.True(wreck.IsAlive);
    }

    [Fact]
    public void A_wreck_is_too_heavy_to_carry_and_says_so()
    {
        var wreck = Wreck(ItemTypes.RustySedan);
        game.Player.Body.Position = wreck.GameObject.Position + new Vector3(0, 1, -3.2f);
        game.Player.Wait(seconds: .3f);
        game.Player.AimAt(wreck.GameObject.Position + new Vector3(0, .8f, 0));
        game.Player.Wait(seconds: .3f);

        Assert.Contains(game.Screen.Texts, text => text.Contains("Only the crane can lift it"));
        game.Screen.Press(Key.E);
        game.Screen.Press(Key.Q);
        game.Player.Wait(seconds: .5f);
        // Checked from both sides, the player's interaction and the wreck's own held flag, because
        // either one could be left set without the other.
        Assert.Equal(InteractionTypes.None, Main.InteractionsManager.PlayerInteractions.CurrentInteractionType);
        Assert.False(wreck.IsHeld);
    }

    [Theory]
    [InlineData("crushed car", true)]
    [InlineData("barrel", true)]
    [InlineData("plastic drum", false)]
    [InlineData("coin jar", false)]
    public void The_scrap_points_zone_shows_only_for_a_held_load_of_metal_and_turns_green_over_the_bay(string load, bool shown)
    {
        var thing = load switch
        {
            "crushed car" => CrushedCar(Wrecks.LadaYellowCrushed),
            "barrel" => Thing(JunkItems.Barrel),
            "plastic drum" => Thing(JunkItems.PlasticDrum),
            _ => Thing(FindItems.CoinJar),
        };
        // The load hangs right over the bay, so one expected value serves both checks: metal shows
        // the zone and turns it green, while anything else leaves it hidden and not green.
        Hold(OverScrapPoint(), thing);

        Assert.Equal(shown, ScrapPoint.ZoneShown);
        Assert.Equal(shown, ScrapPoint.ZoneGreen);
    }

    [Fact]
    public void A_crushed_car_let_go_over_the_scrap_point_is_paid_for_and_the_zone_is_yellow_when_it_shows_again()
    {
        var car = CrushedCar(Wrecks.SedanCrushed);
        var cash = Main.CashManager.CurrentCash;
        Hold(OverScrapPoint(), car);
        Assert.True(ScrapPoint.ZoneGreen);

        LetGo(car);
        Assert.False(ScrapPoint.ZoneShown);
        // Payment is not made on release: the car has to fall from its height into the bay first.
        game.Player.Wait(seconds: 3);

        Assert.False(car.IsAlive);
        // The car is gone by now, so its price is read from the prototype of its prefab.
        Assert.Equal(cash + Wrecks.SedanCrushed.Prefab!.Prototype.Interactable!.GetValue(), Main.CashManager.CurrentCash);

        var next = CrushedCar(Wrecks.LadaGreenCrushed);
        // Twelve to the side of the bay, the load shows the zone without being over it. A green
        // left behind by the first sale would be seen here.
        Hold(OverScrapPoint() + new Vector3(12, 0, 0), next);
        Assert.True(ScrapPoint.ZoneShown);
        Assert.False(ScrapPoint.ZoneGreen);
    }

    [Fact]
    public void A_crushed_car_is_no_junk_for_the_bins_and_a_drum_left_in_the_bay_outlasts_a_sale_elsewhere()
    {
        var car = CrushedCar(Wrecks.LadaYellowCrushed);
        var drum = Thing(JunkItems.PlasticDrum);
        // The drum is refused by the scrap point and stays in the bay, where the later barrel is
        // sold from the same spot.
        drum.GameObject.Position = OverScrapPoint() with { Y = 1 };
        var bin = YardPlan.MetalBin;
        // Let fall from a height of 3 over the metal bin. The car must survive and the cash stay
        // the same, so the bin has neither taken nor paid for it.
        car.GameObject.Position = new Vector3(bin.X, 3, bin.Z);
        var cash = Main.CashManager.CurrentCash;
        game.Player.Wait(seconds: 3);
        Assert.True(car.IsAlive);
        Assert.Equal(cash, Main.CashManager.CurrentCash);

        // A sale at the scrap point itself sweeps away nothing that it refused.
        var sold = Thing(JunkItems.Barrel);
        sold.GameObject.Position = OverScrapPoint() with { Y = 1.5f };
        game.Player.Wait(seconds: 2);
        Assert.False(sold.IsAlive);
        Assert.True(drum.IsAlive);
    }

    [Fact]
    public void A_bought_crusher_is_there_after_a_restart_and_the_wrecks_lie_where_they_were_left()
    {
        BuyCrusher();
        var wreck = Wreck(ItemTypes.LadaGreen);
        // Moved away from where the yard first places it; without this the last check would pass
        // even if positions were not saved.
        wreck.GameObject.Position += new Vector3(0, 0, -3);
        game.Player.Wait(seconds: 1);
        Main.SavableDataManager.SpeedUpSave();
        game.Player.Wait(seconds: 2);
        // Read after the waits, when the wreck has had time to settle, since this is the place
        // compared after the restart.
        var moved = wreck.GameObject.Position;

        game.Restart(after: TimeSpan.FromMinutes(5));

        Assert.True(Crusher.GameObject.IsActiveInScene);
        Assert.Equal(moved.Z, Wreck(ItemTypes.LadaGreen).GameObject.Position.Z, .05f);
    }

    /// <summary>
    /// Puts the price into the wallet and then buys as a player does: stand before the doors, aim,
    /// press E and answer Yes. The last check makes a failed purchase show here and not as a
    /// puzzling failure later in the test.
    /// </summary>
    private void BuyCrusher()
    {
        Main.CashManager.ChangeCashBy(CarCrushing.CRUSHER_PRICE);
        var ghost = Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.CarCrusherStation);
        // Its back is to the fence, so it is met at its doors.
        game.Player.Body.Position = ghost.GameObject.WorldPose.Apply(new Vector3(0, 1, 7.5f));
        game.Player.Wait(seconds: .3f);
        game.Player.AimAt(ghost.GameObject.WorldPose.Apply(new Vector3(0, 1.5f, 3)));
        game.Player.Wait(seconds: .2f);
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(Crusher.GameObject.IsActiveInScene);
    }

    /// <summary>
    /// Single throws unless the yard holds exactly one object of the type, so this suits only the
    /// wrecks that exist once.
    /// </summary>
    private Interactable Wreck(ItemTypes type) => game.Objects(type).Single().Find<Interactable>()!;

    /// <summary>
    /// Takes the first match where several exist, and throws when there is none.
    /// </summary>
    private Interactable Thing(ItemSO item) =>
        game.Objects().Select(each => each.Find<Interactable>()!).First(each => each.ItemSO == item);

    /// <summary>
    /// Spawns at one fixed spot, so a second car in the same test needs the first to be gone or
    /// moved.
    /// </summary>
    private static Interactable CrushedCar(ItemSO item) =>
        Main.InteractablesManager.Create(item, new Vector3(48, .4f, 36), Quaternion.Identity)!;

    /// <summary>
    /// Counts by item type over the whole yard. A car made with CrushedCar would be counted too, so
    /// the crushing tests do not make one.
    /// </summary>
    private List<Interactable> Crushed() =>
    [
        .. game.Objects().Select(each => each.Find<Interactable>()!)
            .Where(each => each.ItemType is ItemTypes.LadaYellowCrushed or ItemTypes.LadaGreenCrushed or ItemTypes.SedanCrushed),
    ];

    private static Vector3 OverCrusher() => Crusher.CrushArea.Position + new Vector3(0, 3.5f, 0);

    /// <summary>
    /// Here 3.5 is a height in the world, while OverCrusher measures it from the crush area.
    /// </summary>
    private static Vector3 OverScrapPoint() =>
        new(YardPlan.CarsScrapPoint.X, 3.5f, YardPlan.CarsScrapPoint.Z);

    /// <summary>As the magnet holds its load: caught fast, side by side, and reported.</summary>
    private void Hold(Vector3 at, params Interactable[] load)
    {
        foreach (var (i, thing) in load.Index())
        {
            // Kinematic bodies do not fall, so the load stays where it is put. Things are stacked
            // 1.6 apart: for two, at the given height and 1.6 above it.
            thing.Rigidbody!.IsKinematic = true;
            thing.GameObject.Position = at + new Vector3(0, i * 1.6f, 0);
        }

        // Time passes before the reports so that the new positions have taken effect, and again
        // afterwards so that the zones can react before a test reads them.
        game.Player.Wait(seconds: .1f);
        Crushers.OnAttractedObjectsChanged([.. load]);
        ScrapPoint.OnAttractedObjectsChanged([.. load]);
        game.Player.Wait(seconds: .1f);
    }

    /// <summary>As the magnet lets go: the load falls, the drop is told of, and then that nothing is held.</summary>
    private static void LetGo(params Interactable[] load)
    {
        foreach (var thing in load)
            thing.Rigidbody!.IsKinematic = false;
        // The crusher needs to be told of the drop. The scrap point is not told: it takes what
        // comes to lie in its bay, as the barrel placed there without any report shows.
        Crushers.OnAttractedObjectsDropped([.. load]);
        Crushers.OnAttractedObjectsChanged([]);
        ScrapPoint.OnAttractedObjectsChanged([]);
    }

    private static void AssertFreeBeforeTheDoors(Interactable car)
    {
        Assert.False(car.Rigidbody!.IsKinematic);
        Assert.True(car.HasInteractionType(InteractionTypes.Move, considerLocked: true));
        var pose = Crusher.GameObject;
        // Turning the offset back by the crusher's rotation gives its own axes, so the ranges hold
        // whichever way it faces: 5 to 9 out in front, and at most 2 to either side.
        var local = Vector3.Transform(car.GameObject.Position - pose.Position, Quaternion.Inverse(pose.Rotation));
        Assert.InRange(local.Z, 5, 9);
        Assert.InRange(MathF.Abs(local.X), 0, 2);
        // Height is taken in the world, to rule out a car that has sunk into the ground or been
        // thrown up.
        Assert.InRange(car.GameObject.Position.Y, -.1f, 1.6f);
    }
}
