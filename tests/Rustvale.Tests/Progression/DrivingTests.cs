using Rustvale.Content.Items;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Driving;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Progression;

public sealed class DrivingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Main => game.App.Registry.Get<MainManager>();
    private DrivingManager Driving => Main.DrivingManager!;
    private CarController Car => Driving.CarController!;

    private void Arrive(SceneType scene, params StashedObjectData[] trunk)
    {
        TravelManager.Instance.SetTrunk(trunk);
        game.Player.ReachDrivingScene(scene);
    }

    /// <summary>Drives with the keys towards a point, steering on A and D, until the way home is offered.</summary>
    private float DriveToExit()
    {
        var target = DrivingAreas.For(Main.SceneType).Exit.Position;
        var start = game.App.Time.Now;
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        Key? steering = null;
        game.Player.WaitUntil(() =>
        {
            var way = target - Car.GameObject.Position;
            var ahead = Vector3.Transform(way, Quaternion.Inverse(Car.GameObject.Rotation));
            var turn = MathF.Atan2(ahead.X, ahead.Z) * 180 / MathF.PI;
            Key? wanted = turn > 4 ? Key.D : turn < -4 ? Key.A : null;
            if (wanted != steering)
            {
                if (steering is { } held)
                    game.Screen.Send(new KeyEvent(held, IsDown: false));
                if (wanted is { } key)
                    game.Screen.Send(new KeyEvent(key, IsDown: true));
                steering = wanted;
            }

            return game.Screen.Sees("ReturnToRustvale");
        });
        foreach (var key in (Key[])[Key.W, Key.A, Key.D])
            game.Screen.Send(new KeyEvent(key, IsDown: false));
        return (float)(game.App.Time.Now - start);
    }

    private Vector3 BehindTheCar => Car.GameObject.WorldPose.Apply(new Vector3(0, 0, Rustvale.Content.Models.RoadCarModels.Tail - 1.6f));

    [Fact]
    public void A_lot_is_driven_from_its_start_to_its_exit_by_the_keys_and_the_exit_leads_home()
    {
        Arrive(SceneType.FranksWorkplace, new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None));
        Assert.True(Driving.IsDriving);
        Assert.Equal("1/4", Car.TrunkCapacityText.Text);

        var area = DrivingAreas.For(SceneType.FranksWorkplace);

        // A short way up the road, and out beside the car, which stands still at once.
        game.Player.Hold(Key.W, 2);
        game.Player.Hold(Key.S, 1);
        game.Screen.Press(Key.F);
        Assert.False(Driving.IsDriving);
        Assert.True(game.Player.Body.IsActiveInScene);
        var parked = Car.GameObject.Position;
        game.Player.Wait(1);
        Assert.InRange(Vector3.Distance(parked, Car.GameObject.Position), 0, .05f);

        // A find carried to the back of the car goes into the trunk, and out again into the hands.
        var crate = game.Objects(ItemTypes.Box).Single(box => Vector3.Distance(box.Position, Car.GameObject.Position) < 30);
        game.Player.WalkTo(crate.Position.X + 1.5f, crate.Position.Z);
        game.Player.AimAt(crate.Position + Vector3.UnitY * .2f);
        game.Screen.Press(Key.E);
        Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        game.Player.WalkTo(BehindTheCar.X, BehindTheCar.Z);
        game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
        game.Player.WaitUntil(() => Car.Car.StackedItemsAmount == 2);
        Assert.Equal("2/4", Car.TrunkCapacityText.Text);
        Assert.Equal([JunkItems.Barrel.Id, JunkItems.Crate.Id], TravelManager.Instance.ReadTrunk().Select(record => record.ID));

        game.Player.Wait(.5f);
        game.Screen.Press(Key.Q);
        Assert.Equal(InteractionTypes.Move, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        Assert.Equal("1/4", Car.TrunkCapacityText.Text);
        Assert.Equal([JunkItems.Barrel.Id], TravelManager.Instance.ReadTrunk().Select(record => record.ID));

        // Back in, and on to the exit.
        game.Screen.Press(Key.E);
        game.Player.AimAt(Car.GameObject.Position + Vector3.UnitY * .8f);
        game.Screen.Press(Key.F);
        Assert.True(Driving.IsDriving);
        var seconds = DriveToExit();

        Assert.InRange(Vector3.Distance(Car.GameObject.Position, area.Exit.Position), 0, 8);
        game.Screen.Press(Key.F);
        game.Player.WaitFor(SceneType.Game);
        Assert.Equal(SceneType.FranksWorkplace, TravelManager.Instance.PreviousScene);
    }
}
