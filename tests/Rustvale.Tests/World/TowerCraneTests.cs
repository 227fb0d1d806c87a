/*
 * Plays the tower crane through keys and screen, as a player would, and checks the machine and the
 * stations it feeds. Apart from the trial, each test buys the crane and enters the cabin, and many
 * then lay out items with Loose. Steering goes through Hold, which keeps a key down until a
 * condition is met; MoveOver and Pick build on it and read the live positions of mast and magnet.
 * Space toggles the magnet, so a test must know whether it is on before pressing. Points from
 * Beside follow the jib's present direction, so they change once it turns.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Crane;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class TowerCraneTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static TowerCraneManager Crane => Main.TowerCraneManager!;
    /// <summary>
    /// The axis the jib turns about. Reach and heading are both worked out from the magnet's
    /// position relative to this point.
    /// </summary>
    private static Vector3 Mast => Crane.TowerCrane.GameObject.Position;

    /// <summary>Where the magnet's face is over the ground, and how far out from the mast.</summary>
    private static Vector3 Magnet => Crane.MagnetAttractionArea.GameObject.Position;

    private static int OptionsFarPlane => Main.OptionsManager.SavableOptions.FarPlaneDistance;

    /// <summary>A stand-in for a wreck: a car-sized lump of steel of a type that the magnet lifts only alone.</summary>
    private static readonly ItemSO Wreck = new()
    {
        Id = 9_001,
        CatId = ItemCategory.Decorations,
        TranslationID = "RustySedan",
        BuiltBy = item => new GameObject("Wreck") { Tag = "Interactable" }
            .With(
                new Rigidbody { Mass = 800 },
                new BoxCollider { Center = new(0, .7f, 0), Size = new(1.8f, 1.4f, 4.2f) },
                new Outline(),
                new Interactable
                {
                    ItemType = ItemTypes.RustySedan,
                    InteractableMaterial = InteractableMaterials.Metal,
                    AllPossibleInteractions = [InteractionTypes.Move],
                })
            .Add(new SavableGameObject { ItemSO = item }),
    };

    [Fact]
    public void Through_its_controls_the_crane_feeds_the_press_and_the_crusher_and_sells_the_crushed_car()
    {
        BuyCrane();
        // The stations are marked as bought directly, since paying for them is not what is tested.
        // Without this the crane would have nowhere to deliver.
        Own(Main.BuildingManager!.Buildables.Single(each => each.ItemType == ItemTypes.ScrappressStation));
        Own(Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.CarCrusherStation));
        EnterCrane();
        Assert.True(game.Screen.Sees("Exit"));
        Assert.False(Main.UIManager.MainscreenPanel.InteractionPanel.MovementJoystick.Active);
        Assert.Equal(TowerCraneManager.CRANE_FAR_PLANE_DISTANCE, Main.OptionsManager.GetFarPlaneDistance());

        // A piece of scrap, lowered into the zone over the press until it shows green, is taken in when let go.
        var presses = Main.ScrappressManager!;
        var pipe = Loose(JunkItems.Pipe, Beside(14, 0));
        Pick(pipe);
        Assert.True(presses.CraneScrapInputArea.GameObject.IsActiveInScene);
        MoveOver(YardPlan.ScrapPress.X, YardPlan.ScrapPress.Z);
        // Being over the press is not enough: the zone turns green once the load has also been let
        // down far enough, so lowering goes on until then.
        Hold(Key.F, () => presses.IsDropAreaGreen);
        game.Screen.Press(Key.Space);
        game.Player.WaitUntil(() => presses.Scrappress.ScrapInside == 1);
        Assert.True(pipe.IsDestroyed);

        // A wreck goes the same way into the crusher, which pushes out the crushed car.
        var crushers = Main.CarCrusherManager!;
        var wreck = game.Objects(ItemTypes.LadaYellow).Single().Find<Interactable>()!;
        Pick(wreck);
        MoveOver(YardPlan.CarCrusher.X, YardPlan.CarCrusher.Z);
        Hold(Key.F, () => crushers.DropAreaGreen);
        game.Screen.Press(Key.Space);
        game.Player.WaitUntil(() => !crushers.Crushing);
        var car = Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.LadaYellowCrushed);

        // And the crushed car is lifted from where it came out, and paid for at the scrap point.
        var scrapPoint = Main.CarsScrapPointManager!;
        Pick(car);
        MoveOver(YardPlan.CarsScrapPoint.X, YardPlan.CarsScrapPoint.Z);
        Hold(Key.F, () => scrapPoint.ZoneGreen);
        // Read just before the release, so the difference below is the price of this car and
        // nothing else.
        var cash = Main.CashManager.CurrentCash;
        game.Screen.Press(Key.Space);
        game.Player.WaitUntil(() => car.IsDestroyed);
        // Gives the payment time to arrive, as the car's destruction alone does not show that the
        // cash has been added.
        game.Player.Wait(seconds: 1);
        Assert.Equal(cash + car.GetValue(), Main.CashManager.CurrentCash);
    }

    [Fact]
    public void From_the_seat_the_magnet_is_seen_past_the_cabins_own_frame_wherever_it_hangs()
    {
        BuyCrane();
        EnterCrane();
        var top = Crane.CraneArm.FindObject("Top model")!;
        var mesh = top.Get<MeshRenderer>().Mesh;
        List<string> hidden = [];
        // Trolley and magnet are set directly and not by keys, which makes it cheap to try all 7 ×
        // 5 = 35 positions, both ends of each travel included.
        foreach (var trolley in new[] { YardCrane.TROLLEY_IN, 6, 8, 11, 15, 20, YardCrane.TROLLEY_OUT })
        {
            foreach (var depth in new[] { YardCrane.MAGNET_UP, 5, 8, 11, YardCrane.MAGNET_DOWN })
            {
                Crane.CraneSlide.LocalPosition = Crane.CraneSlide.LocalPosition with { Y = trolley };
                Crane.CraneMagnets.LocalPosition = Crane.CraneMagnets.LocalPosition with { Z = depth };
                game.Player.Wait(seconds: 0);
                // The middle of the magnet's face and the rim of its disc all round.
                var eye = top.WorldPose.Undo(Main.CameraManager.MainCamera.Position);
                // Eye and marks are brought into the model's own space with Undo, so the mesh's
                // vertices can be used as they are.
                var face = Crane.MagnetAttractionArea.GameObject.Position;
                const float RIM = CraneModels.MAGNET_RADIUS;
                Vector3[] marks = [face, face + new Vector3(RIM, 0, 0), face - new Vector3(RIM, 0, 0), face + new Vector3(0, 0, RIM),
                    face - new Vector3(0, 0, RIM)];
                // Collects each bad position instead of stopping at the first, so a failure lists
                // all the places where the frame is in the way.
                if (marks.Any(mark => Crosses(mesh, eye, top.WorldPose.Undo(mark))))
                    hidden.Add($"trolley at {trolley} m, magnet {depth} m down");
            }
        }

        Assert.Empty(hidden);
    }

    [Fact]
    public void The_magnet_button_is_lit_while_the_magnet_is_on()
    {
        BuyCrane();
        EnterCrane();
        var button = Main.UIManager.MainscreenPanel.InteractionPanel.TowerCraneMagnetButton;
        // Kept whole, so that switching off has to bring back the complete look and not just the
        // face colour.
        var unlit = button.Look;

        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: .1f);
        Assert.True(Crane.MagnetOn);
        Assert.Equal(Theme.Accent, button.Look.Face);

        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: .1f);
        Assert.False(Crane.MagnetOn);
        Assert.Equal(unlit, button.Look);
    }

    [Fact]
    public void The_jib_stops_with_the_magnet_inside_the_fence()
    {
        BuyCrane();
        EnterCrane();

        // Runs the trolley out until the reach stops changing, checking on each poll that the
        // magnet is still inside.
        Hold(Key.W, InsideTheFence(Stalled(() => Flat(Magnet - Mast))));
        // Heading serves here as a gauge of the jib's angle and not as a target: it changes while
        // the jib turns and stands still once the jib is stopped.
        Hold(Key.D, InsideTheFence(Stalled(() => Heading(Vector3.UnitX))));

        // The distance to the nearest of the four sides. It must be small enough to show that the
        // fence was the limit, yet leave a margin.
        var edge = new[] { Magnet.X, Magnet.Z, YardCorner.SIZE - Magnet.X, YardCorner.SIZE - Magnet.Z }.Min();
        Assert.InRange(edge, 2, 4);
        // The stop depends on the reach: drawn in to under 15, the jib can turn on to -X, so the
        // limit must not have locked it.
        Hold(Key.S, () => Flat(Magnet - Mast) < 15);
        Hold(Key.D, () => MathF.Abs(Heading(-Vector3.UnitX)) < 1);
    }

    [Fact]
    public void A_crane_on_trial_is_paid_for_in_emeralds_and_gives_way_to_its_likeness_when_the_player_climbs_down()
    {
        game.Approach(Crane.TowerCraneStation);
        game.Screen.Press(Key.Q);
        game.Screen.Click(YardCrane.TRY_EMERALDS.ToString());
        Assert.False(Crane.IsInCabin);
        Assert.Contains(game.App.Localiser.Translate("NotEnoughEmerald"), game.Screen.Texts);

        // One more than the price, so that the single emerald left over proves the exact charge.
        Main.CashManager.ChangeEmeraldsBy(YardCrane.TRY_EMERALDS + 1);
        game.Player.Wait(seconds: 0.3f);
        game.Screen.Press(Key.Q);
        game.Screen.Click(YardCrane.TRY_EMERALDS.ToString());
        game.Player.Wait(seconds: 0.3f);

        Assert.True(Crane.IsInCabin);
        Assert.Equal(1, Main.CashManager.CurrentEmeralds);
        Assert.True(Crane.TowerCrane.GameObject.IsActiveInScene);
        // The likeness and the working crane change places: one is shown while the other is
        // hidden, and climbing down swaps them back.
        Assert.False(Crane.TowerCraneStation.GameObject.IsActiveInScene);
        Assert.Same(Crane.OperatorsCabin, Main.CameraManager.MainCamera.Parent);
        Hold(Key.D, () => MathF.Abs(Heading(Vector3.UnitX)) < 1);

        game.Screen.Press(Key.Tab);
        game.Screen.Click("Get out");
        game.Player.Wait(seconds: 0.5f);

        Assert.False(Crane.IsInCabin);
        Assert.False(Crane.TowerCrane.GameObject.IsActiveInScene);
        Assert.True(Crane.TowerCraneStation.GameObject.IsActiveInScene);
        Assert.False(Crane.TowerCraneStation.SavableGameObjectData!.Bought);
        Assert.Same(Main.CameraManager.Player, Main.CameraManager.MainCamera.Parent);
        Assert.True(Main.UIManager.MainscreenPanel.InteractionPanel.MovementJoystick.Active);
        Assert.False(Main.UIManager.MainscreenPanel.InteractionPanel.TowerCraneLeftJoystick.Active);
        // After a trial the rating panel stays away, whereas leaving a crane that was bought
        // brings it up.
        Assert.False(Main.UIManager.MainscreenPanel.RateUsPanel.GameObject.IsActiveInScene);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);
    }

    [Fact]
    public void The_magnet_takes_metal_only_up_to_its_capacity_and_takes_more_once_upgraded()
    {
        BuyCrane();
        EnterCrane();

        // Only what is laid out here may lie in the magnet's reach, wherever the yard's own junk has rolled to.
        var spot = Beside(12, 1) with { Y = 0 };
        foreach (var other in Main.InteractablesManager.ExistingInteractables
            .Where(each => each.Rigidbody is { IsKinematic: false })
            .Where(each => Vector3.Distance(each.GameObject.Position with { Y = 0 }, spot) < 9))
            other.Destroyed = true;
        // Four pipes a metre apart, one more than the magnet can hold at first. They are laid out
        // after the clearing above, which would otherwise have removed them too.
        var pipes = Enumerable.Range(0, 4).Select(i => Loose(JunkItems.Pipe, Beside(12, -1.5f + i))).ToList();
        var drum = Loose(JunkItems.PlasticDrum, Beside(12.2f, 0));
        // Set 4.3 to the side, beyond the magnet's first reach but within it after the power
        // upgrade.
        var far = Loose(JunkItems.Barrel, Beside(12, 4.3f));
        Hold(Key.F, Stalled(() => Magnet.Y));
        Assert.Empty(Crane.AttractedInteractables);

        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal(3, Crane.AttractedInteractables.Count);
        // Any three of the four pipes will do, as nothing fixes which are taken first. The drum is
        // plastic and must not be among them.
        Assert.Subset(pipes.ToHashSet(), Crane.AttractedInteractables.ToHashSet());

        // Let go, and the upgrades make the magnet take more and reach further: the barrel is pulled in too.
        game.Screen.Press(Key.Space);
        // Five is just enough for the four pipes and the barrel, so the exact set below also shows
        // that the drum took no place.
        Crane.SetMagnetCapacity(5);
        Crane.SetMagnetPower(5);
        game.Player.Wait(seconds: 0.5f);
        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: 3);

        Assert.Equal([.. pipes, far], Crane.AttractedInteractables.ToHashSet());
        Assert.All(pipes, pipe => Assert.True(pipe.Rigidbody!.IsKinematic));
        Assert.False(drum.Rigidbody!.IsKinematic);
        Assert.DoesNotContain(drum, Crane.AttractedInteractables);
    }

    [Fact]
    public void A_wreck_is_lifted_only_alone()
    {
        BuyCrane();
        EnterCrane();
        var wreck = Loose(Wreck, Beside(12, 0));
        var pipe = Loose(JunkItems.Pipe, Beside(12, 1.6f));

        Hold(Key.F, Stalled(() => Magnet.Y));
        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: 0.1f);
        // The pipe lies close by, but once the wreck is on, nothing may join it.
        Assert.Equal([wreck], Crane.AttractedInteractables);

        // With a pipe on first, the wreck stays down.
        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: 1);
        // Moves the wreck out of reach so that the pipe is surely taken first. It is put back
        // while the magnet is already on, and must then be refused.
        wreck.GameObject.Position += new Vector3(0, 0, 6);
        game.Player.Wait(seconds: 1);
        game.Screen.Press(Key.Space);
        game.Player.Wait(seconds: 0.1f);
        wreck.GameObject.Position -= new Vector3(0, 0, 6);
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal([pipe], Crane.AttractedInteractables);
    }

    [Fact]
    public void Getting_out_drops_the_load_where_it_hangs_and_a_thing_that_slips_out_of_reach_is_let_go()
    {
        BuyCrane();
        EnterCrane();
        var dropped = new List<Interactable>();
        // Records what the crane itself reports as dropped, to be compared with what it still held
        // at the end.
        Crane.AttractedObjectsDropped += things => dropped.AddRange(things);
        var fridge = Loose(JunkItems.Fridge, Beside(12, 0));
        var barrel = Loose(JunkItems.Barrel, Beside(12, 1.4f));
        Pick(fridge);
        // Where the fridge hung, as the measure of how straight it falls after the player gets
        // out.
        var over = fridge.GameObject.Position;
        Assert.True(barrel.Rigidbody!.IsKinematic);

        // Knocked out of the magnet's reach, a thing falls rather than hanging in the air.
        barrel.GameObject.Position += new Vector3(5, -3, 0);
        game.Player.Wait(seconds: 0.2f);
        Assert.False(barrel.Rigidbody.IsKinematic);
        Assert.Equal([fridge], Crane.AttractedInteractables);

        game.Screen.Press(Key.Q);
        game.Player.Wait(seconds: 3);

        Assert.False(Crane.IsInCabin);
        // The barrel is missing because it had been let go before; the event covers what was still
        // on the magnet when the player left.
        Assert.Equal([fridge], dropped);
        Assert.False(fridge.Rigidbody!.IsKinematic);
        Assert.InRange(Flat(fridge.GameObject.Position - over), 0, 1.5f);
        Assert.InRange(fridge.GameObject.Position.Y, -0.1f, 1);
        // The crane's longer view lasts as long as the stay in the cabin, after which the distance
        // from the options holds again.
        Assert.Equal(OptionsFarPlane, Main.OptionsManager.GetFarPlaneDistance());
        Assert.True(Main.UIManager.MainscreenPanel.InteractionPanel.JumpButton.Active);
        Assert.True(Main.UIManager.MainscreenPanel.RateUsPanel.GameObject.IsActiveInScene);
    }

    [Fact]
    public void Lowering_stops_on_what_is_below_and_the_lever_setting_turns_the_magnet_stick_round()
    {
        // The setting is changed before the player enters the cabin. From then on R lowers and F
        // lifts, the reverse of the other tests.
        game.Player.OpenSettings("ControlOptions");
        game.Screen.Click("Lever switch");
        game.Screen.Press(Key.Escape);
        BuyCrane();
        EnterCrane();
        var fridge = Loose(JunkItems.Fridge, Beside(12, 0));

        var before = Magnet.Y;
        Hold(Key.R, Stalled(() => Magnet.Y));

        // The magnet rests on top of the fridge, well above the ground. The magnet is off, so the
        // fridge is touched but not taken.
        Assert.InRange(Magnet.Y, 1.5f, 2.6f);
        Assert.True(before - Magnet.Y > 5);
        Assert.False(fridge.Rigidbody!.IsKinematic);

        Hold(Key.F, () => Magnet.Y > before);
    }

    /// <summary>
    /// Length over the ground. Height is left out, so reach does not depend on how far the magnet
    /// is let down.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A point on the ground so far out from the mast, along where the jib points now.</summary>
    private static Vector3 Beside(float reach, float aside)
    {
        var along = Magnet - Mast;
        along = Vector3.Normalize(along with { Y = 0 });
        // A quarter turn to the right: a jib along +Z, (0, 0, 1), gives (1, 0, 0). It matches
        // Heading, where turning from +Z to +X counts as positive.
        var right = new Vector3(along.Z, 0, -along.X);
        return Mast + along * reach + right * aside;
    }

    private Interactable Loose(ItemSO item, Vector3 at)
    {
        // The given height is replaced by 0.6, so callers may pass a point at any height. The wait
        // after it lets the thing drop and come to rest before the magnet approaches.
        var thing = Main.InteractablesManager.Create(item, at with { Y = 0.6f }, Quaternion.Identity)!;
        game.Player.Wait(seconds: 1.5f);
        return thing;
    }

    private void Own(Interactable station)
    {
        // Sets the saved flag without any payment, then has the station update its ghost to match;
        // the short wait lets that take effect.
        station.SavableGameObjectData!.Bought = true;
        station.TriggerObjectGhost();
        game.Player.Wait(seconds: 0.2f);
    }

    private void BuyCrane()
    {
        game.Buy(Crane.TowerCraneStation, YardCrane.PRICE);
    }

    private void EnterCrane()
    {
        // Goes to the crane itself and not to the station, which is what stands there before the
        // purchase. BuyCrane must therefore have run.
        game.Approach(Crane.TowerCrane);
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 0.5f);
        Assert.True(Crane.IsInCabin);
    }

    /// <summary>Runs over a thing, lets the magnet down onto it, switches it on and lifts it well clear.</summary>
    private void Pick(Interactable thing)
    {
        MoveOver(thing.GameObject.Position.X, thing.GameObject.Position.Z);
        // Lowering ends when the magnet's height stops changing, which is when it rests on the
        // thing, whatever the thing's height.
        Hold(Key.F, Stalled(() => Magnet.Y));
        // The press toggles, so the magnet must be off when Pick is called, or this would let go
        // instead.
        game.Screen.Press(Key.Space);
        // A held thing is kinematic, so this waits until the magnet really has it before lifting.
        game.Player.WaitUntil(() => thing.Rigidbody!.IsKinematic);
        Hold(Key.R, () => Magnet.Y > 8);
    }

    /// <summary>Checks each frame that the magnet hangs over the yard.</summary>
    private static Func<bool> InsideTheFence(Func<bool> until) => () =>
    {
        // Wraps another condition, so the check runs each time Hold polls and catches a magnet
        // that swings out and comes back, not just its final place.
        Assert.InRange(Magnet.X, 0, YardCorner.SIZE);
        Assert.InRange(Magnet.Z, 0, YardCorner.SIZE);
        return until();
    };

    /// <summary>True once the value has not changed for a fifth of a second.</summary>
    private Func<bool> Stalled(Func<float> value)
    {
        // Each call starts with its own value and time. Movement has to begin within a fifth of a
        // second, or the value counts as stalled from the start.
        var (last, since) = (value(), game.App.Time.Now);
        return () =>
        {
            // The comparison is with the last value kept, which small changes do not replace, so a
            // slow creep adds up until it counts as movement.
            if (MathF.Abs(value() - last) > 0.001f)
                (last, since) = (value(), game.App.Time.Now);
            return game.App.Time.Now - since > 0.2f;
        };
    }

    private void MoveOver(float x, float z)
    {
        var target = new Vector3(x, 0, z) - Mast;
        var reach = Flat(target);
        // The reach is set first and the jib turned second. The key is chosen from where the
        // magnet is now: W runs it out, S draws it in.
        Hold(Flat(Magnet - Mast) < reach ? Key.W : Key.S, () => MathF.Abs(Flat(Magnet - Mast) - reach) < 0.08f);
        // A positive heading means turning right with D. At a reach of 14 the 0.4 degrees allow an
        // error of about 0.1 to the side.
        Hold(Heading(target) > 0 ? Key.D : Key.A, () => MathF.Abs(Heading(target)) < 0.4f);
    }

    /// <summary>How many degrees the jib must still turn to the right to point at the target.</summary>
    private static float Heading(Vector3 target)
    {
        var jib = Magnet - Mast;
        var now = MathF.Atan2(jib.X, jib.Z);
        var wanted = MathF.Atan2(target.X, target.Z);
        var turn = float.RadiansToDegrees(wanted - now);
        // Takes the short way round. Each angle lies between -180 and 180, so one correction is
        // enough: from 170 to -170 the raw difference is -340, which becomes 20.
        return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
    }

    /// <summary>Whether the straight line between two points passes through any of the mesh's triangles.</summary>
    private static bool Crosses(Mesh mesh, Vector3 from, Vector3 to)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var along = to - from;
        // Three indices make one triangle. Each is tested as a corner and two edges, by solving
        // for where the line meets its plane.
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var ab = vertices[indices[i + 1]].Position - a;
            var ac = vertices[indices[i + 2]].Position - a;
            var p = Vector3.Cross(along, ac);
            var determinant = Vector3.Dot(ab, p);
            // Near zero the line runs along the triangle's plane or the triangle has no area, and
            // the divisions below would be meaningless. The absolute value makes triangles count
            // from either side.
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var t = from - a;
            // How far the meeting point lies along the first edge, as a share of that edge; v is
            // the same for the second.
            var u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(along, q) / determinant;
            // The direction is not normalised, so this is a share of the stretch between the
            // points: 0 at the eye, 1 at the mark.
            var where = Vector3.Dot(ac, q) / determinant;
            // The first three conditions keep the point inside the triangle. The last two leave
            // out what lies behind the eye or beyond the mark, which cannot hide it.
            if (u >= 0 && v >= 0 && u + v <= 1 && where > 0 && where < 1)
                return true;
        }

        return false;
    }

    private void Hold(Key key, Func<bool> until)
    {
        game.Screen.Send(new KeyEvent(key, IsDown: true));
        // The key stays down while the game runs on, and the condition is polled meanwhile. If it
        // holds already, the key is let go almost at once.
        game.Player.WaitUntil(until);
        game.Screen.Send(new KeyEvent(key, IsDown: false));
        // Lets the crane come to rest before the next key or measurement.
        game.Player.Wait(seconds: 0.1f);
    }
}
