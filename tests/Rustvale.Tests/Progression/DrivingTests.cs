/*
 * Tests the driving scenes from the driver's seat and on foot: the road to the exit, the trunk,
 * the errands, the pedals and steering, and the righting of a tipped car. Most tests call Arrive,
 * which fills the trunk and then loads a scene, and go on to send keys and let game time pass
 * before they read the car's state. Main, Driving and Car are looked up at each use, because a
 * change of scene or a new launch replaces what they point to. Positions around the car are worked
 * out from its pose, so they hold wherever it has stopped.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Driving;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.Progression;

public sealed class DrivingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Main => game.App.Registry.Get<MainManager>();
    private DrivingManager Driving => Main.DrivingManager!;
    private CarController Car => Driving.CarController!;

    /// <summary>
    /// The trunk is set before the scene loads, since the car there takes its cargo from
    /// TravelManager. Without trunk arguments the array is empty and the car arrives with nothing
    /// in it.
    /// </summary>
    private void Arrive(SceneType scene, params StashedObjectData[] trunk)
    {
        TravelManager.Instance.SetTrunk(trunk);
        game.Player.ReachDrivingScene(scene);
    }

    /// <summary>Drives with the keys along the road out until the way home is offered; the seconds it took.</summary>
    private float DriveToExit()
    {
        // Measured on the game's clock, not the wall clock, so the result does not depend on how
        // fast the test runs. The drive ends when the prompt for the way home is on screen, with
        // 240 seconds as its limit.
        var start = game.App.Time.Now;
        game.Player.DriveAlong(Car.GameObject, DrivingAreas.For(Main.SceneType).WayOut, () => game.Screen.Sees("ReturnToRustvale"), seconds: 240);
        return (float)(game.App.Time.Now - start);
    }

    /// <summary>Gets out, picks up the crate that lies by the road and carries it to the back of the car.</summary>
    private void CarryCrateToTheTrunk()
    {
        // Takes the box nearest to the car, so the car has to be parked near the crate first. The
        // player stops 1.5 to its side and aims slightly above its origin before pressing the key.
        var crate = game.Objects(ItemTypes.Box).MinBy(box => Vector3.Distance(box.Position, Car.GameObject.Position))!;
        game.Player.WalkTo(crate.Position.X + 1.5f, crate.Position.Z);
        game.Player.AimAt(crate.Position + Vector3.UnitY * .2f);
        game.Screen.Press(Key.E);
        Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        // Carries the crate behind the car and looks at the car's body. No key is pressed here:
        // the callers wait to see whether the trunk takes the crate.
        game.Player.WalkTo(BehindTheCar.X, BehindTheCar.Z);
        game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
    }

    /// <summary>
    /// A point in the car's own space, 1.6 further back than its tail, turned into world space by
    /// its pose. Forward is positive Z, so subtracting moves away from the rear whichever way the
    /// car faces.
    /// </summary>
    private Vector3 BehindTheCar => Car.GameObject.WorldPose.Apply(new Vector3(0, 0, Rustvale.Content.Models.RoadCarModels.Tail - 1.6f));

    [Fact]
    public void A_lot_is_driven_from_its_start_to_its_exit_by_the_keys_and_the_exit_leads_home()
    {
        Arrive(SceneType.FranksWorkplace, new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None));
        Assert.True(Driving.IsDriving);
        // One barrel was sent along and the trunk holds four, hence 1/4. The trunk container stays
        // inactive while driving and comes on once the player is out.
        Assert.Equal("1/4", Car.TrunkCapacityText.Text);
        Assert.True(game.Screen.Sees(nameof(InteractionTypes.Exit)), "The way out is offered while driving.");
        Assert.False(Car.TrunkContainer.GameObject.Active);

        var area = DrivingAreas.For(SceneType.FranksWorkplace);

        // A short way up the road, and out beside the car, which stands still at once.
        game.Player.Hold(Key.W, 2);
        // Braking for a second after two seconds of gas brings the car nearly to a halt before the
        // player steps out.
        game.Player.Hold(Key.S, 1);
        game.Screen.Press(Key.F);
        Assert.False(Driving.IsDriving);
        Assert.True(game.Player.Body.IsActiveInScene);
        Assert.True(Car.TrunkContainer.GameObject.Active);
        Assert.InRange(game.Player.Body.Position.Y, .6f, 1);
        var parked = Car.GameObject.Position;
        game.Player.Wait(1);
        // The parked position was read straight after getting out, so this allows at most .05 of
        // rolling in the second that follows.
        Assert.InRange(Vector3.Distance(parked, Car.GameObject.Position), 0, .05f);

        // A find carried to the back of the car goes into the trunk, and out again into the hands.
        CarryCrateToTheTrunk();
        // The count rises only once the trunk has taken the crate, so the test waits for it
        // instead of a fixed time. The text and the stored records must then agree with it, with
        // the crate behind the barrel that came first.
        game.Player.WaitUntil(() => Car.Car.StackedItemsAmount == 2);
        Assert.Equal("2/4", Car.TrunkCapacityText.Text);
        Assert.Equal([JunkItems.Barrel.Id, JunkItems.Crate.Id], TravelManager.Instance.ReadTrunk().Select(record => record.ID));

        game.Player.Wait(.5f);
        game.Screen.Press(Key.Q);
        Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        Assert.Equal("1/4", Car.TrunkCapacityText.Text);
        // The crate went in last and comes out first. Taking it out must also remove its record,
        // or it would exist both in the hands and in the stored trunk.
        Assert.Equal([JunkItems.Barrel.Id], TravelManager.Instance.ReadTrunk().Select(record => record.ID));

        // Back in by the driver's door, and on to the exit.
        game.Screen.Press(Key.E);
        // A point beside the car on its negative X side, in the car's own space, so it follows the
        // car's heading. The F key gets the player back in from there.
        var door = Car.GameObject.WorldPose.Apply(new Vector3(-2.2f, 0, .4f));
        game.Player.WalkTo(door.X, door.Z);
        game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
        game.Screen.Press(Key.F);
        Assert.True(Driving.IsDriving);
        game.Player.Wait(.2f);
        Assert.True(game.Screen.Sees(nameof(InteractionTypes.Exit)), "The way out is offered again once back in.");
        var seconds = DriveToExit();

        // The car may be up to half the exit's depth plus 3 from its centre when the prompt
        // appears, as the prompt comes on when the car reaches the area, not its middle.
        Assert.InRange(Vector3.Distance(Car.GameObject.Position, area.Exit.Position), 0, area.ExitSize.Z / 2 + 3);
        // Stricter than the 240 seconds that the drive itself allows. The lower bound catches an
        // exit that is offered almost at the start.
        Assert.InRange(seconds, 10, 180);
        game.Screen.Press(Key.F);
        game.Player.WaitFor(SceneType.Game);
        Assert.Equal(SceneType.FranksWorkplace, TravelManager.Instance.PreviousScene);
    }

    [Fact]
    public void An_errands_ring_shows_while_it_is_to_do_and_goes_once_it_is_done_and_the_way_out_keeps_its_ring()
    {
        TaskModel Errand(string id) => Main.TasksManager!.TravelTasks.Single(task => task.ID == id);
        // Both errands are put to do directly, without the phone. The forced save carries that
        // status into the driving scene, which loads its own task models.
        Errand("FranksScrap").Status = Errand("FranksBarrels").Status = TaskStatus.ToDo;
        Main.SavableDataManager.ForceSave(updateKeys: true);
        var barrel = new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None);
        Arrive(SceneType.FranksWorkplace, barrel, barrel, barrel);
        // Looked up again after arriving, because models fetched in the yard belong to the manager
        // of the scene that was left.
        var (clearOut, delivery) = (Errand("FranksScrap"), Errand("FranksBarrels"));
        var scene = game.App.Scenes.Active.Root;
        var pile = scene.FindObject("Clear-out mark")!;
        var drop = scene.FindObject("Delivery area")!;
        var wayOut = scene.FindObject("Way out mark")!;
        Assert.True(pile.IsActiveInScene && drop.IsActiveInScene && wayOut.IsActiveInScene);

        // Parked on the road across the lot between the two, and out.
        Car.GameObject.Position = new Vector3(51, .1f, 75.5f);
        Car.GameObject.EulerAngles = new Vector3(0, 90, 0);
        game.Player.Wait(1);
        game.Screen.Press(Key.F);
        game.Player.Wait(.5f);

        // Each barrel taken out of the trunk and carried into the ring is taken in; with the last the ring goes.
        for (var left = 3; left > 0; left--)
        {
            // The player walks back to the trunk on each round, since each barrel is taken out
            // singly. The ring must still be there while a barrel is in the hands and go only
            // after the last delivery.
            game.Player.WalkTo(BehindTheCar.X, BehindTheCar.Z);
            game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
            game.Screen.Press(Key.Q);
            Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
            Assert.True(drop.IsActiveInScene);
            game.Player.WalkTo(drop.Position.X, drop.Position.Z - 1.2f);
            // With left at 3, 2 and 1 this waits for 1, 2 and 3 delivered items, so each barrel
            // must be counted before the next is fetched.
            game.Player.WaitUntil(() => delivery.DoneItemTypes.Count == 4 - left, seconds: 3);
        }

        Assert.False(drop.IsActiveInScene);
        Assert.True(pile.IsActiveInScene);

        // The scrap loaded into the trunk finishes the clear-out, and its ring goes with it.
        foreach (var piece in clearOut.TaskItems.ToList())
        {
            // The loop runs over a copy of the task's items, so the list may change while pieces
            // are being loaded without breaking it.
            game.Player.WalkTo(piece.GameObject.Position.X, piece.GameObject.Position.Z - 1.2f);
            game.Player.AimAt(piece.GameObject.Position);
            game.Screen.Press(Key.E);
            Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
            game.Player.WalkTo(BehindTheCar.X, BehindTheCar.Z);
            // Aims at a point just inside the tail and .9 up, given in the car's own space, not at
            // the middle of the car as elsewhere. The hands being empty again is the sign that the
            // piece was loaded.
            game.Player.AimAt(Car.GameObject.WorldPose.Apply(new Vector3(0, .9f, Rustvale.Content.Models.RoadCarModels.Tail + .25f)));
            game.Player.WaitUntil(() => Main.InteractionsManager.CurrentInteraction is null, seconds: 5);
            game.Player.Wait(.5f);
        }

        // The clear-out ends at ReadyToClaim, not Closed, so its ring goes when the work is done
        // and does not wait for the pay. The way out belongs to no errand and keeps its mark.
        Assert.Equal(TaskStatus.ReadyToClaim, clearOut.Status);
        Assert.False(pile.IsActiveInScene);
        Assert.True(wayOut.IsActiveInScene);
    }

    [Fact]
    public void A_full_trunk_leaves_what_is_carried_to_it_in_the_hands_and_says_nothing()
    {
        var barrel = new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None);
        Arrive(SceneType.FranksWorkplace, barrel, barrel, barrel, barrel);
        Assert.Equal("4/4", Car.TrunkCapacityText.Text);
        game.Player.Hold(Key.W, 2);
        game.Player.Hold(Key.S, 1);
        game.Screen.Press(Key.F);

        CarryCrateToTheTrunk();
        // Long enough for the trunk to have taken the crate if it were going to. Nothing may have
        // changed: the crate is in the hands, the four records remain and no message is shown.
        game.Player.Wait(2);

        Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        Assert.Equal("4/4", Car.TrunkCapacityText.Text);
        Assert.Equal(4, TravelManager.Instance.ReadTrunk().Count);
        Assert.False(Main.UIManager.MainscreenPanel.InfoLine.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_taken_out_of_the_trunk_is_as_renewed_as_it_went_in(bool renewed)
    {
        // A stashed record tells how far a piece was renewed by the type of the last step done.
        // The piece's final step therefore stands for fully renewed, and None for untouched.
        var last = ((Game.Garage.Renovation.Renewable)JunkItems.Shelving.Prefab!.Prototype.Interactable!).GetLastStep().InteractionType;
        Arrive(SceneType.FranksWorkplace, new StashedObjectData(JunkItems.Shelving.Id, Color.White, renewed ? last : InteractionTypes.None));
        game.Player.Hold(Key.W, 2);
        game.Player.Hold(Key.S, 1);
        game.Screen.Press(Key.F);
        game.Player.Wait(1);
        game.Player.WalkTo(BehindTheCar.X, BehindTheCar.Z);
        game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
        game.Screen.Press(Key.Q);
        game.Player.Wait(.5f);

        var held = Main.InteractionsManager.CurrentInteraction;
        Assert.Equal(InteractionTypes.Move, held?.InteractionType);
        // The flag is read from the object in the hands, so it covers the whole way from the
        // stored record to the rebuilt piece.
        Assert.Equal(renewed, Assert.IsType<Game.Garage.Renovation.Renewable>(held!.Interactable).Renovated);
    }

    [Fact]
    public void A_save_that_fails_at_the_exit_leaves_the_way_home_open_and_a_crash_there_loses_no_cargo()
    {
        var barrel = new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None);
        Arrive(SceneType.Home, barrel, barrel);
        DriveToExit();
        game.Screen.Send(new KeyEvent(Key.S, IsDown: true));
        // Braking goes on only until the car is below .5, because holding the pedal longer would
        // back it up and out of the exit area.
        game.Player.WaitUntil(() => Forwards() < .5f);
        game.Screen.Send(new KeyEvent(Key.S, IsDown: false));
        Assert.True(game.Screen.Sees("ReturnToRustvale"));

        // From here on, changes to files whose path contains this word fail. The saving that
        // leaving sets off then cannot succeed, while other files can still be written.
        game.Files.FailsToChange = path => path.Contains("gamestate", StringComparison.Ordinal);
        game.Screen.Press(Key.F);
        game.Player.Wait(1);
        // A failed save must call the trip off as a whole: same scene, no loading under way, and
        // the prompt still there for another try.
        Assert.Equal(nameof(SceneType.Home), game.App.Scenes.Active.Name);
        Assert.False(game.App.Registry.Get<GlobalManagers>().LoadingSceneManager.IsLoading);
        Assert.True(game.Screen.Sees("ReturnToRustvale"));

        // Cut off here, the game comes back with what the trunk held still on its way to the warehouse.
        game.Launch();
        // The new launch follows a trip that was never completed, so both barrels must still be on
        // record in the trunk.
        Assert.Equal([barrel, barrel], TravelManager.Instance.ReadTrunk());
    }

    [Fact]
    public void A_round_trip_leaves_the_yard_as_it_was_and_getting_unstuck_puts_the_player_back_in_the_car_at_the_start()
    {
        var barrel = game.Objects(ItemTypes.Barrel)[0];
        barrel.Position = new Vector3(30, .5f, 30);
        game.Player.Wait(2);
        // Read only after two seconds, when the barrel has come to rest from the height at which
        // it was placed. The saved position would otherwise differ from the one compared at the
        // end.
        var (placed, cash) = (barrel.Position, Main.CashManager.SavableCurrencies.CurrentCash);
        Main.SavableDataManager.ForceSave(updateKeys: true);

        Arrive(SceneType.BobsHouse);
        game.Player.Hold(Key.W, 1);
        game.Screen.Press(Key.F);
        Assert.False(Driving.IsDriving);
        // Called while the player stands outside the car, so it must do two things: put the player
        // back at the wheel and return the car to its spawn.
        Driving.OnCarUnstuck();
        Assert.True(Driving.IsDriving);
        Assert.Equal(DrivingAreas.For(SceneType.BobsHouse).CarSpawn.Position.Z, Car.GameObject.Position.Z, .2f);

        DriveToExit();
        game.Screen.Press(Key.F);
        game.Player.WaitFor(SceneType.Game);
        game.Player.Wait(1);

        Assert.Equal(cash, Main.CashManager.SavableCurrencies.CurrentCash);
        // Takes the first barrel of the list, as before the trip, so the comparison relies on the
        // reload keeping that order.
        var back = game.Objects(ItemTypes.Barrel)[0];
        Assert.InRange(Vector3.Distance(placed, back.Position), 0, .05f);
    }

    [Fact]
    public void The_engine_ticks_over_at_the_wheel_runs_up_with_the_gas_and_stops_when_the_player_gets_out()
    {
        Arrive(SceneType.FranksWorkplace);
        var engine = Car.GameObject.Get<CarEngine>().Engine;
        game.Player.Wait(0.5f);
        Assert.True(engine.IsPlaying);
        // The idle pitch is taken after half a second at the wheel with no pedal pressed and
        // serves as the baseline, so the test does not depend on the car's actual pitch values.
        var idle = engine.Pitch;

        game.Player.Hold(Key.W, 2);
        Assert.True(engine.Pitch > idle + .3f, $"It revs only from {idle} to {engine.Pitch}.");

        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        Assert.False(Driving.IsDriving);
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void The_brake_pedal_stops_the_car_then_backs_it_up_and_the_gas_brakes_it_while_it_rolls_back()
    {
        Arrive(SceneType.Home);
        game.Player.Wait(.5f);

        // From a standstill (which counts as rolling forwards) the pedal brakes and drives backwards at once, and the car
        // still backs up.
        game.Screen.Send(new KeyEvent(Key.S, IsDown: true));
        // Sets the speed to exactly zero, so the short step that follows tests the case on the
        // border between rolling forwards and rolling back.
        Car.Rigidbody.Velocity = Vector3.Zero;
        game.Player.Wait(.01f);
        // Brakes and reverse torque act together in this first moment. After 1.5 seconds the car
        // is rolling back, and the same pedal gives reverse torque with no braking.
        Assert.Equal((Car.BreakForce, -Car.MotorForce), (Car.CurrentBreakForce, Car.FrontLeftWheelCollider.MotorTorque));
        game.Player.Wait(1.5f);
        Assert.True(Forwards() < -1, $"Braking from a standstill backs the car up, at {Forwards()} m/s.");
        Assert.Equal((0f, -Car.MotorForce), (Car.CurrentBreakForce, Car.RearRightWheelCollider.MotorTorque));

        // Rolling back with no pedal the brakes hold it; the gas brakes it and drives it forwards.
        game.Screen.Send(new KeyEvent(Key.S, IsDown: false));
        game.Player.Wait(.05f);
        Assert.Equal(Car.BreakForce, Car.CurrentBreakForce);
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Player.Wait(.05f);
        // The mirror of the first case: while the car still rolls back, the gas brakes and drives
        // forwards at once. The brake force must drop to 0 once it moves forwards.
        Assert.Equal((Car.BreakForce, Car.MotorForce), (Car.CurrentBreakForce, Car.FrontRightWheelCollider.MotorTorque));
        game.Player.Wait(2);
        Assert.True(Forwards() > 1);
        Assert.Equal(0, Car.CurrentBreakForce);
        game.Screen.Send(new KeyEvent(Key.W, IsDown: false));
        game.Player.Wait(.05f);
        // Without a pedal the direction decides the force: rolling forwards the car gets
        // NoSpeedBreakForce, whereas rolling back it got the full BreakForce above.
        Assert.Equal(Car.NoSpeedBreakForce, Car.CurrentBreakForce);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_car_tops_out_where_its_squared_speed_reaches_its_limit(int index)
    {
        // The car has to be chosen before the scene loads, because the scene puts the chosen one
        // on the road.
        TravelManager.Instance.SetCar(Cars.All[index]);
        Arrive(SceneType.BobsHouse);
        // MaxSpeed is compared with the squared speed, so the real top speed is its root: a
        // MaxSpeed of 100 would mean 10 m/s.
        var limit = MathF.Sqrt(Car.MaxSpeed);

        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Player.WaitUntil(() => Car.Rigidbody.Velocity.LengthSquared() >= Car.MaxSpeed);
        var fastest = 0f;
        var end = game.App.Time.Now + 2;
        game.Player.WaitUntil(() =>
        {
            // Keeps the highest speed seen over two more seconds of full gas. The condition
            // doubles as a sampler and ends the wait only when the time is up.
            fastest = Math.Max(fastest, Car.Rigidbody.Velocity.Length());
            return game.App.Time.Now >= end;
        });
        game.Screen.Send(new KeyEvent(Key.W, IsDown: false));

        // The motor cuts out at the root of the limit, and comes back as soon as the car is below it.
        Assert.InRange(fastest, limit, limit + .3f);
        Assert.InRange(Car.Rigidbody.Velocity.Length(), limit - .5f, limit + .3f);
        Assert.Equal(Cars.All[index].ItemType, Car.Car.ItemType);
    }

    [Fact]
    public void At_road_speed_the_car_keeps_its_own_lock_and_at_a_crawl_it_comes_round_in_a_tight_circle()
    {
        Arrive(SceneType.BobsHouse);
        game.Player.Wait(.5f);

        // Up to road speed, full lock turns the wheels only as far as the car's own.
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        // The lock depends on speed, so the car must be properly moving before the wheel is
        // turned. Left steering gives a negative angle, hence the minus sign in the check.
        game.Player.WaitUntil(() => Forwards() > 10, seconds: 10);
        game.Screen.Send(new KeyEvent(Key.A, IsDown: true));
        game.Player.Wait(.05f);
        Assert.Equal(-Car.MaxSteerAngle, Car.CurrentSteerAngle);
        game.Screen.Send(new KeyEvent(Key.A, IsDown: false));
        game.Screen.Send(new KeyEvent(Key.W, IsDown: false));
        game.Screen.Send(new KeyEvent(Key.S, IsDown: true));
        // Stops braking just short of standstill so that the car does not begin to reverse, then
        // lets it settle before the tight circle starts.
        game.Player.WaitUntil(() => Forwards() < .2f);
        game.Screen.Send(new KeyEvent(Key.S, IsDown: false));
        game.Player.Wait(1);

        // Pulling away on full lock: the way it covers for each radian that it turns is the radius of its circle.
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Screen.Send(new KeyEvent(Key.D, IsDown: true));
        game.Player.Wait(1);
        var (travelled, turned) = (0f, 0f);
        var (position, heading) = (Car.GameObject.Position, Car.GameObject.EulerAngles.Y);
        game.Player.WaitUntil(() =>
        {
            var step = Car.GameObject.EulerAngles.Y - heading;
            // Headings wrap at 360, so a raw difference can be off by a full turn: from 359 to 1
            // the step is -358, which becomes 2. The absolute value makes left and right turns
            // count alike.
            turned += MathF.Abs(step > 180 ? step - 360 : step < -180 ? step + 360 : step);
            travelled += Vector3.Distance(position, Car.GameObject.Position);
            (position, heading) = (Car.GameObject.Position, Car.GameObject.EulerAngles.Y);
            return turned >= 90;
        }, seconds: 4);
        // Arc length divided by angle in radians gives the radius. After 90 degrees, about 1.57
        // radians, a radius of 2.5 to 4.3 means a path of roughly 3.9 to 6.8.
        Assert.InRange(travelled / float.DegreesToRadians(turned), 2.5f, 4.3f);
    }

    [Fact]
    public void A_car_left_on_its_side_counts_down_and_is_righted_keeping_its_heading_but_one_that_falls_back_is_not()
    {
        Arrive(SceneType.FranksWorkplace);
        game.Player.Wait(.5f);

        // Tipped up on two wheels, it falls back on all four: nothing is counted.
        Tip(roll: 30, yaw: 0);
        Assert.Empty(Watch(seconds: 3));
        Assert.False(Driving.UnflipRequired);

        // Laid on its side, it shows 3, 2, 1 from a second after and stands up again, facing the way it did.
        Tip(roll: 90, yaw: 40);
        var shown = Watch(seconds: 6);

        // Zeros are filtered out, so the test accepts a countdown that shows 0 at its end as well
        // as one that does not.
        Assert.Equal(["3", "2", "1"], shown.Where(text => text != "0"));
        Assert.False(Driving.UnflipRequired);
        Assert.InRange(Math.Abs(Car.GameObject.EulerAngles.Z), 0, 5);
        Assert.InRange(Car.GameObject.EulerAngles.Y, 35, 45);

        void Tip(float roll, float yaw)
        {
            // Lifts the car before turning it so that its body does not start inside the ground,
            // and clears both velocities so that only gravity decides how it falls.
            Car.GameObject.Position += Vector3.UnitY * .6f;
            Car.GameObject.EulerAngles = new Vector3(0, yaw, roll);
            Car.Rigidbody.Velocity = Car.Rigidbody.AngularVelocity = Vector3.Zero;
        }

        // The texts that the message line shows, each change once.
        List<string> Watch(float seconds)
        {
            var info = Main.UIManager.MainscreenPanel.InfoText;
            var end = game.App.Time.Now + seconds;
            List<string> texts = [];
            game.Player.WaitUntil(() =>
            {
                // Takes a text only while the line is showing, and only if it differs from the one
                // before: a 3 that stays for many checks is listed once.
                if (Main.UIManager.MainscreenPanel.InfoLine.Active && info.Text.Length > 0 && (texts.Count == 0 || texts[^1] != info.Text))
                    texts.Add(info.Text);
                return game.App.Time.Now >= end;
            });
            return texts;
        }
    }

    [Fact]
    public void A_full_page_opened_while_driving_puts_away_the_car_camera_that_is_on_show()
    {
        Arrive(SceneType.Home);
        var carCamera = Driving.CarCamera!;
        // The check needs the car's camera to be the one on show; with another in front, turning
        // the world's drawing off would prove nothing about it.
        Assert.Same(carCamera, game.App.Stage.MainCamera);

        Main.UIManager.TriggerWorldDrawing(false);
        Assert.False(carCamera.Enabled);
        Main.UIManager.TriggerWorldDrawing(true);
        Assert.True(carCamera.Enabled);
    }

    /// <summary>
    /// Speed along the car's own forward axis, with sign: positive when rolling forwards, negative
    /// when backing up, and near zero when sliding sideways.
    /// </summary>
    private float Forwards() => Vector3.Dot(Car.Rigidbody.Velocity, Vector3.Transform(Vector3.UnitZ, Car.GameObject.Rotation));
}
