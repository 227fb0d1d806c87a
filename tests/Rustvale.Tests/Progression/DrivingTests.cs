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

    [Fact]
    public void A_lot_is_driven_from_its_start_to_its_exit_by_the_keys_and_the_exit_leads_home()
    {
        Arrive(SceneType.FranksWorkplace, new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None));
        Assert.True(Driving.IsDriving);
        Assert.Equal("1/4", Car.TrunkCapacityText.Text);

        var area = DrivingAreas.For(SceneType.FranksWorkplace);
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Player.WaitUntil(() => game.Screen.Sees("ReturnToRustvale"));
        game.Screen.Send(new KeyEvent(Key.W, IsDown: false));

        Assert.InRange(Vector3.Distance(Car.GameObject.Position, area.Exit.Position), 0, 8);
        game.Screen.Press(Key.F);
        game.Player.WaitFor(SceneType.Game);
        Assert.Equal(SceneType.FranksWorkplace, TravelManager.Instance.PreviousScene);
    }
}
