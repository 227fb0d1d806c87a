using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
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
    private static Vector3 Mast => Crane.TowerCrane.GameObject.Position;

    /// <summary>Where the magnet's face is over the ground, and how far out from the mast.</summary>
    private static Vector3 Magnet => Crane.MagnetAttractionArea.GameObject.Position;

    [Fact]
    public void A_bought_crane_carries_a_fridge_over_the_press_the_crusher_and_the_scrap_point_and_drops_it_on_each()
    {
        BuyCrane();
        EnterCrane();
        Assert.True(game.Screen.Sees("Exit"));
        Assert.False(Main.UIManager.MainscreenPanel.InteractionPanel.MovementJoystick.Active);
        Assert.Equal(TowerCraneManager.CRANE_FAR_PLANE_DISTANCE, Main.OptionsManager.GetFarPlaneDistance());

        var fridge = Loose(JunkItems.Fridge, Beside(14, 0));
        foreach (var spot in new[] { YardPlan.ScrapPress, YardPlan.CarCrusher, YardPlan.CarsScrapPoint })
        {
            Pick(fridge);
            MoveOver(spot.X, spot.Z);
            game.Screen.Press(Key.Space);
            game.Player.Wait(seconds: 4);

            Assert.False(fridge.Rigidbody!.IsKinematic);
            Assert.Same(Main.InteractablesManager.InteractablesParent, fridge.GameObject.Parent);
            Assert.InRange(Flat(fridge.GameObject.Position - new Vector3(spot.X, 0, spot.Z)), 0, 1.5f);
            Assert.InRange(fridge.GameObject.Position.Y, -0.1f, 1);
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A point on the ground so far out from the mast, along where the jib points now.</summary>
    private static Vector3 Beside(float reach, float aside)
    {
        var along = Magnet - Mast;
        along = Vector3.Normalize(along with { Y = 0 });
        var right = new Vector3(along.Z, 0, -along.X);
        return Mast + along * reach + right * aside;
    }

    private Interactable Loose(ItemSO item, Vector3 at)
    {
        var thing = Main.InteractablesManager.Create(item, at with { Y = 0.6f }, Quaternion.Identity)!;
        game.Player.Wait(seconds: 1.5f);
        return thing;
    }

    private void BuyCrane()
    {
        Main.CashManager.ChangeCashBy(YardCrane.PRICE);
        game.Approach(Crane.TowerCraneStation);
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(Crane.TowerCraneStation.SavableGameObjectData!.Bought);
    }

    private void EnterCrane()
    {
        game.Approach(Crane.TowerCrane);
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 0.5f);
        Assert.True(Crane.IsInCabin);
    }

    /// <summary>Runs over a thing, lets the magnet down onto it, switches it on and lifts it well clear.</summary>
    private void Pick(Interactable thing)
    {
        MoveOver(thing.GameObject.Position.X, thing.GameObject.Position.Z);
        Hold(Key.F, Stalled(() => Magnet.Y));
        game.Screen.Press(Key.Space);
        game.Player.WaitUntil(() => thing.Rigidbody!.IsKinematic);
        Hold(Key.R, () => Magnet.Y > 8);
    }

    /// <summary>True once the value has not changed for a fifth of a second.</summary>
    private Func<bool> Stalled(Func<float> value)
    {
        var (last, since) = (value(), game.App.Time.Now);
        return () =>
        {
            if (MathF.Abs(value() - last) > 0.001f)
                (last, since) = (value(), game.App.Time.Now);
            return game.App.Time.Now - since > 0.2f;
        };
    }

    private void MoveOver(float x, float z)
    {
        var target = new Vector3(x, 0, z) - Mast;
        var reach = Flat(target);
        Hold(Flat(Magnet - Mast) < reach ? Key.W : Key.S, () => MathF.Abs(Flat(Magnet - Mast) - reach) < 0.08f);
        Hold(Heading(target) > 0 ? Key.D : Key.A, () => MathF.Abs(Heading(target)) < 0.4f);
    }

    /// <summary>How many degrees the jib must still turn to the right to point at the target.</summary>
    private static float Heading(Vector3 target)
    {
        var jib = Magnet - Mast;
        var now = MathF.Atan2(jib.X, jib.Z);
        var wanted = MathF.Atan2(target.X, target.Z);
        var turn = float.RadiansToDegrees(wanted - now);
        return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
    }

    private void Hold(Key key, Func<bool> until)
    {
        game.Screen.Send(new KeyEvent(key, IsDown: true));
        try { game.Player.WaitUntil(until); }
        catch (TimeoutException)
        {
            string D(Rustvale.Game.World.Triggers.TriggerDetector d) => string.Join(",", d.ObjectsInside().Select(o => o.Name));
            throw new Exception($"{key} {Magnet} L[{D(Crane.LeftTriggerDetector)}] R[{D(Crane.RightTriggerDetector)}] F[{D(Crane.FrontTriggerDetector)}] B[{D(Crane.BackTriggerDetector)}] D[{D(Crane.BottomTriggerDetector)}]");
        }
        game.Screen.Send(new KeyEvent(key, IsDown: false));
        game.Player.Wait(seconds: 0.1f);
    }
}
