/*
 * Plays renovations on the garage's stand from docking to sale or leaving, and checks what the
 * player sees meanwhile. An object reaches the stand either as a warehouse record through
 * OnGarageRenewableSelected or as a placed crate through Renovate, and SetUpRacks has to come
 * first so that the tools are at hand. The painter's StampInteraction then signals that a tool is
 * ready, and it is waited for anew at each step. Steps are worked with pointer strokes where the
 * painting matters, and closed through TryToFinishStamping where only what follows does.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;

using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

/// <summary>
/// Each test builds its own yard in a using declaration, so MainManager.Instance may be read only
/// after that line.
/// </summary>
public sealed class RenovationTests
{
    [Fact]
    public void Renovates_every_renewable_by_pointer_strokes()
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var renovation = main.RenovationManager!;
        var racks = SetUpRacks(game);

        // Catalogue entries without a prefab give null here and drop out, so a new renewable item
        // is covered without any change to the test.
        var renewables = Catalogue.Items.Where(item => item.Prefab?.Prototype.GameObject.Find<Renewable>() is not null).ToList();
        foreach (var item in renewables)
        {
            // Each round needs an empty stand, which the sale at the end of RenovateAndSell leaves
            // behind.
            var record = new StashedObjectData { ID = item.Id };
            main.WarehouseManager!.StashInWarehouse(record, 1);
            renovation.OnGarageRenewableSelected(record);
            RenovateAndSell(game, renovation.RenovationSlot.DockedRenewable!, item.ToString());
        }

        // The crate skips the warehouse and is handed to the stand directly, which covers the
        // second way in.
        var crate = PlacedCrate(game);
        renovation.Renovate(crate);
        RenovateAndSell(game, crate, "fixture");
        // With all work done, each rack must offer its tool again, so none was left in the hands
        // or lost.
        Assert.All(racks, rack => Assert.True(rack.HasInteractionType(Equip, false)));
    }

    [Fact]
    public void Every_renewable_on_the_stand_is_wholly_in_view_though_the_view_is_narrowed_and_the_player_stands_behind()
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var renovation = main.RenovationManager!;
        SetUpRacks(game);

        // The player walked in through the garage's door and stands behind the stand's camera, whose view the settings
        // have narrowed.
        var camera = renovation.RenovationCameraParent;
        // The player is placed .8 behind the camera along its view, but keeps the height he stood
        // at, since the camera's height is no place for his body.
        var behind = camera.Position - camera.Forward * .8f;
        game.Player.Body.Position = behind with { Y = game.Player.Body.Position.Y };
        Camera.Main!.FieldOfView = 50;
        game.Player.Wait(.2f);
        foreach (var item in Catalogue.Items.Where(item => item.Prefab?.Prototype.GameObject.Find<Renewable>() is not null))
        {
            var record = new StashedObjectData { ID = item.Id };
            main.WarehouseManager!.StashInWarehouse(record, 1);
            renovation.OnGarageRenewableSelected(record);
            game.Player.Wait(.1f);
            var docked = renovation.RenovationSlot.DockedRenewable!;
            var look = docked.GameObject.Find<MeshRenderer>()!;
            var (min, max) = (look.Mesh.Bounds.Min, look.Mesh.Bounds.Max);
            var size = game.App.Display.Size;
            // The three bits of the number choose the low or high end of each axis, so 0 to 7
            // gives all eight corners of the bounds. Corner 5, binary 101, takes max.X, min.Y and
            // max.Z.
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var seen = Camera.Main!.WorldToScreen(look.GameObject.WorldPose.Apply(local));
                // A null from WorldToScreen does not match the pattern, so a corner without a
                // screen position counts as out of view.
                var inView = seen is { X: >= 0, Y: >= 0 } point && point.X <= size.X && point.Y <= size.Y;
                Assert.True(inView, $"{item} is out of view at {seen}");
            }

            game.Screen.Click("LeaveStand");
            game.Player.Wait(.1f);
        }
    }

    [Fact]
    public void Leaving_during_the_switch_of_tools_puts_the_tool_back_and_takes_no_other()
    {
        using var game = TestGame.InYard();
        var renovation = MainManager.Instance.RenovationManager!;
        SetUpRacks(game);
        var crate = OnTheStandAtWork(game);
        var equipment = renovation.PlayerEquipment;

        // Painting stops on the very frame the crate moves on to grinding, when the brush has to
        // make way for the grinder. Leaving at that moment is what the test is about.
        Strokes.PaintUntil(game.App, () => game.Run.Tick(), crate, () => crate.GetCurrentStep().InteractionType == Grind);
        game.Screen.Click("LeaveStand");
        // Three seconds are enough for a change of tool still under way to show itself, if leaving
        // failed to cancel it.
        game.Player.Wait(3);

        Assert.False(equipment.HasToolEquipped);
        Assert.Null(renovation.RenovationSlot.DockedRenewable);
        Assert.True(crate.Destroyed);
        Assert.False(game.Screen.Sees("LeaveStand"));
    }

    [Fact]
    public void Turning_by_the_right_button_turns_the_object_and_paints_nothing()
    {
        using var game = TestGame.InYard();
        var renovation = MainManager.Instance.RenovationManager!;
        SetUpRacks(game);
        var crate = OnTheStandAtWork(game);
        // The texture's version rises with painting, so an equal version afterwards proves that no
        // dab landed, which comparing a few texels could not.
        var (before, version) = (crate.GameObject.Rotation, crate.PaintCanvas.Texture.Version);

        Strokes.Turn(game.App, () => game.Run.Tick(), crate, new Vector2(300, 0));
        game.Player.Wait(.5f);

        // This is the turn relative to where the crate stood. Angles above 180 are brought below
        // zero before the check, so 315 reads as -45; a drag to the right turns the crate the
        // negative way.
        var yaw = (before.Inverted * crate.GameObject.Rotation).EulerAngles.Y;
        // A quarter of the window's width turns it by about an eighth of a turn, not by a degree or two.
        Assert.InRange(yaw > 180 ? yaw - 360 : yaw, -100, -25);
        Assert.Equal(version, crate.PaintCanvas.Texture.Version);
    }

    [Fact]
    public void The_sale_offer_holds_the_stand_until_it_is_answered_and_a_refusal_sells_nothing()
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var renovation = main.RenovationManager!;
        SetUpRacks(game);
        var crate = PlacedCrate(game);
        renovation.Renovate(crate);
        // Each pass closes one step with a count no step can exceed. The wait comes first because
        // there is no stamp interaction to close while the tools are being changed.
        while (!crate.Renovated)
        {
            game.Player.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == crate);
            main.MousePainterManager!.StampInteraction!.TryToFinishStamping(int.MaxValue);
        }

        var cash = main.CashManager.CurrentCash;
        SkipTheRatingCard(game);
        // The button's position is taken before the offer opens, so the second click can land on
        // that same point with the offer in front. It must not reach the button and empty the
        // stand.
        var leave = game.Screen.PositionOf(game.Screen.Find<Engine.Widgets.Widget>("LeaveStand"));
        game.Screen.Click("SellRenewable");
        game.Screen.Click(leave);
        Assert.Same(crate, renovation.RenovationSlot.DockedRenewable);

        // Escape refuses the offer and nothing more: the crate stays docked until the player
        // leaves, and the cash is the same as before.
        game.Screen.Press(Engine.Input.Key.Escape);
        Assert.False(game.Screen.Sees("SaleOfferTitle"));
        Assert.Same(crate, renovation.RenovationSlot.DockedRenewable);

        game.Screen.Click("LeaveStand");
        Assert.Null(renovation.RenovationSlot.DockedRenewable);
        Assert.Equal(cash, main.CashManager.CurrentCash);
    }

    [Fact]
    public void Carrying_a_renewable_lights_the_free_stand_and_letting_go_puts_it_out()
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var crate = PlacedCrate(game);
        var glow = Assert.Single(main.RenovationManager!.RenovationSlot.Blinkers);
        Assert.False(glow.MeshRenderer.GameObject.Active);

        // The move is forced, so the test needs no walking or aiming; the waits after it and after
        // the release give the glow time to follow.
        main.InteractionsManager.ForceInteraction(Move, crate);
        game.Player.Wait(.2f);
        Assert.True(glow.MeshRenderer.GameObject.Active);

        main.InteractionsManager.ClearInteractionIfAny();
        game.Player.Wait(.2f);
        Assert.False(glow.MeshRenderer.GameObject.Active);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Deutsch")]
    public void The_display_and_the_sale_offer_read_cleanly_in_any_window(string language)
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        SetUpRacks(game);
        var crate = PlacedCrate(game);
        game.App.Localiser.Language = language;
        main.RenovationManager!.Renovate(crate);
        // Closing two steps leaves the paint step, the one that shows the colour picker.
        for (var step = 0; step < 2; step++)
        {
            game.Player.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == crate);
            main.MousePainterManager!.StampInteraction!.TryToFinishStamping(int.MaxValue);
        }

        game.Player.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == crate);
        AssertReadable(game);
        Assert.True(game.Screen.Sees("PickPaintColor"));

        // The last step is closed as well, since the sale is offered only for a finished object.
        main.MousePainterManager!.StampInteraction!.TryToFinishStamping(int.MaxValue);
        game.Player.Wait(1);
        SkipTheRatingCard(game);
        game.Screen.Click("SellRenewable");
        AssertReadable(game);
    }

    private static void AssertReadable(TestGame game)
    {
        // The sizes run from a small window to a very wide one, and the wait lets the layout
        // follow each change. The window keeps the last size, so whatever the caller clicks next
        // is clicked at 3440 by 1440.
        foreach (var (width, height) in new[] { (1024, 576), (1280, 720), (3440, 1440) })
        {
            game.App.Display.Resize(width, height);
            game.Player.Wait(.1f);
            Assert.Empty(game.Screen.TextFaults());
        }
    }

    // The fixture crate, lying beside the stand.
    private static Renewable PlacedCrate(TestGame game)
    {
        var crate = RenovationFixture.Crate(YardPlanSpot(2, 0));
        game.Run.Root.Add(crate.GameObject);
        game.Player.Wait(.1f);
        return crate;
    }

    // The crate on the stand, with the tool of its first step working on it.
    private static Renewable OnTheStandAtWork(TestGame game)
    {
        var crate = PlacedCrate(game);
        MainManager.Instance.RenovationManager!.Renovate(crate);
        // Docking and fetching the tool take time, so callers may use the crate at once only
        // because this waits for the painter.
        game.Player.WaitUntil(() => MainManager.Instance.MousePainterManager!.StampInteraction is not null);
        game.Player.Wait(.1f);
        return crate;
    }

    /// <summary>
    /// Gives the manager and its slot the same list, so that both look for tools on the same racks.
    /// The racks join the scene before that, and the returned list lets a caller check that the
    /// tools came back.
    /// </summary>
    internal static List<Station> SetUpRacks(TestGame game)
    {
        var renovation = MainManager.Instance.RenovationManager!;
        var racks = RenovationFixture.Racks(YardPlanSpot(-1.5f, -3));
        foreach (var rack in racks)
            game.Run.Root.Add(rack.GameObject);
        renovation.ToolStations = racks;
        renovation.RenovationSlot.RenovationToolsStations = racks;
        game.Player.Wait(.1f);
        return racks;
    }

    // The stand's spot, moved to the right and forwards in metres.
    private static Vector3 YardPlanSpot(float right, float ahead)
    {
        var spot = Rustvale.Content.Scenes.YardPlan.RenovationStand.Offset(right, ahead);
        // The small lift keeps what is placed here from starting level with the ground.
        return spot.Position + new Vector3(0, .05f, 0);
    }

    /// <summary>A finished coat of paint asks for a rating, whose card covers the stand until it is answered.</summary>
    private static void SkipTheRatingCard(TestGame game)
    {
        // The card needs a moment to open and does not come every time, so it is looked for before
        // the click.
        game.Player.Wait(.2f);
        if (game.Screen.Sees("RateUsSkip"))
            game.Screen.Click("RateUsSkip");
    }

    /// <summary>
    /// Takes a renewable already on its way to the stand through all its steps to the sale, and
    /// leaves the stand empty. The name serves only to tell in a failure which item it was.
    /// </summary>
    private static void RenovateAndSell(TestGame game, Renewable renewable, string name)
    {
        var main = MainManager.Instance;
        var renovation = main.RenovationManager!;
        var finished = new List<InteractionTypes>();
        // The list belongs to this call alone, so steps reported to handlers of earlier calls do
        // not mix with it.
        renovation.RenovationStepFinished += (_, step) => finished.Add(step.InteractionType);
        // The steps and the value are noted before work begins, because finished steps leave the
        // list and the value doubles at the end.
        var steps = renewable.RenovationSteps.Select(step => step.InteractionType).ToList();
        var baseValue = renewable.GetValue();

        while (!renewable.Renovated)
        {
            // The picked colour may replace the paint step, so steps are told apart by how many are left.
            var step = renewable.GetCurrentStep();
            var left = renewable.RenovationSteps.Count;
            // A step is over when fewer are left, say two where there were three, or when the
            // whole object is finished, which covers the last step.
            bool Done() => renewable.RenovationSteps.Count < left || renewable.Renovated;
            game.Player.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == renewable);
            game.Player.Wait(.1f);
            var version = renewable.PaintCanvas.Texture.Version;
            // This first stretch ends once some paint is counted, so the check below can show that
            // the surface changed early in each step and not just at its end.
            Strokes.PaintUntil(game.App, () => game.Run.Tick(), renewable, () => renewable.PixelsPainted > 0 || Done());
            Assert.True(renewable.PaintCanvas.Texture.Version > version, $"{name}: the surface changes under the tool");
            // The strokes go over the object evenly, painted or not, so they take longer than a player who aims.
            Strokes.PaintUntil(game.App, () => game.Run.Tick(), renewable, Done, seconds: 200);
        }

        // Compared in order, so a step skipped, repeated or done out of turn fails here.
        Assert.Equal(steps, finished);
        SkipTheRatingCard(game);
        Assert.True(game.Screen.Sees(RenovationManager.READY_TERM), name);
        Assert.Equal(2 * baseValue, renewable.GetValue());

        var cash = main.CashManager.CurrentCash;
        game.Screen.Click("SellRenewable");
        Assert.True(game.Screen.Sees("SaleOfferTitle"), name);
        game.Screen.Click("SellIt");
        game.Player.Wait(.5f);

        // The sale pays exactly the renewed value, which the check above found to be twice the
        // value at the start.
        Assert.Equal(cash + renewable.GetValue(), main.CashManager.CurrentCash);
        Assert.True(renewable.Destroyed, name);
        Assert.Null(renovation.RenovationSlot.DockedRenewable);
        // The record must leave the warehouse with the sale, or the item could be chosen again.
        Assert.DoesNotContain(main.WarehouseManager!.CurrentlyStashedObjects, record => record.ID == renewable.ItemSO?.Id);
    }
}
