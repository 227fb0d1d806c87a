using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Tests.Support;

/// <summary>Gets the player to the big things of the yard, which are bought and worked at from in front.</summary>
public static class Approaching
{
    /// <summary>
    /// Puts the player a step in front of the thing's nearer end, looking at its middle, or at a point given in the thing's
    /// own frame.
    /// </summary>
    public static void Approach(this TestGame game, Interactable thing, Vector3? at = null)
    {
        var pose = thing.GameObject;
        var middle = pose.WorldPose.Apply(thing.Colliders[0].Center);
        var half = thing.Colliders[0] is BoxCollider box ? box.Size.Z / 2 : 1;
        // A container is entered by its doors, and a lorry is met from behind, where it tips its load.
        var toward = thing is Cargo ? pose.Forward : -pose.Forward;
        game.Player.Body.Position = (middle + toward * (half + 1.6f)) with { Y = 1 };
        game.Player.Wait(seconds: 0.3f);
        game.Player.AimAt(at is { } point ? pose.WorldPose.Apply(point) : middle);
        game.Player.Wait(seconds: 0.2f);
    }

    /// <summary>Gives the player the price, walks up to the thing for sale and buys it with E and "Yes".</summary>
    public static void Buy(this TestGame game, Interactable station, int price)
    {
        MainManager.Instance.CashManager.ChangeCashBy(price);
        game.Approach(station);
        game.Player.WaitUntil(() => game.Screen.Sees("Buy"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(station.SavableGameObjectData!.Bought);
    }
}
