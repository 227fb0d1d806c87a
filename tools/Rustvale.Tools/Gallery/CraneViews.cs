using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Crane;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The tower crane at work: from the ground with a fridge on its magnet, and from the cabin lifting a wreck.</summary>
internal static class CraneViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("crane", FromTheGround),
        ScreenViews.Played("crane-cabin", FromTheCabin),
    ];

    private static void FromTheGround(Studio studio, Bot bot)
    {
        var crane = Bought(studio, bot);
        var fridge = UnderMagnet(studio, bot, JunkItems.Fridge, crane);
        // Just over the fridge's top, where the magnet stops when it is let down onto it.
        SetMagnet(crane, CraneModels.RING - CraneModels.MAGNET_FACE - 1.9f);
        bot.Wait(0.3f);
        crane.MagnetOn = true;
        bot.WaitUntil(() => fridge.Rigidbody!.IsKinematic);
        SetMagnet(crane, 6);
        crane.CraneArm.RotateLocally(Vector3.UnitZ, -35);
        bot.Wait(0.5f);

        var mast = crane.TowerCrane.GameObject.Position;
        var load = fridge.GameObject.Position;
        bot.Body.Position = new Vector3(33, 1, 43);
        bot.Wait(0.3f);
        bot.AimAt(Vector3.Lerp(load, mast + new Vector3(0, 16, 0), .42f));
        bot.Wait(0.5f);
    }

    private static void FromTheCabin(Studio studio, Bot bot)
    {
        var crane = Bought(studio, bot);
        var mast = crane.TowerCrane.GameObject;
        bot.Body.Position = mast.Position + new Vector3(0, 1, -3.8f);
        bot.Wait(0.3f);
        bot.AimAt(mast.Position + new Vector3(0, 1.2f, 0));
        bot.Wait(0.2f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.5f);

        // The magnet starts over the row of wrecks, and a car is what shows from up here: anything smaller hangs hidden
        // under the magnet's disc.
        bot.Hold(Key.F, 4.5f);
        bot.Screen.Press(Key.Space);
        bot.Wait(1);
        bot.Hold(Key.R, 1.5f);
        bot.Hold(Key.A, 1.2f);
        bot.Wait(0.5f);
    }

    private static TowerCraneManager Bought(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var main = studio.App.Registry.Get<MainManager>();
        var crane = main.TowerCraneManager!;
        crane.TowerCraneStation.SavableGameObjectData!.Bought = true;
        crane.TowerCraneStation.TriggerObjectGhost();
        bot.Wait(0.2f);
        return crane;
    }

    /// <summary>Puts a thing on the ground under the magnet.</summary>
    private static Interactable UnderMagnet(Studio studio, Bot bot, Game.World.ItemSO item, TowerCraneManager crane)
    {
        var main = studio.App.Registry.Get<MainManager>();
        var under = crane.MagnetAttractionArea.GameObject.Position with { Y = .2f };
        var thing = main.InteractablesManager.Create(item, under, Quaternion.Euler(0, 30, 0))!;
        bot.Wait(1);
        return thing;
    }

    private static void SetMagnet(TowerCraneManager crane, float depth)
    {
        crane.CraneMagnets.LocalPosition = crane.CraneMagnets.LocalPosition with { Z = depth };
        crane.CraneCablesPivot.LocalScale = crane.CraneCablesPivot.LocalScale with { Z = depth };
    }
}
