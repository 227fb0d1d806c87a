using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Player;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The garage's racks with their tools, and each tool in the hands at work on a barrel.</summary>
internal static class ToolViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("tools-racks", (_, bot) =>
        {
            bot.ReachYard();
            bot.Body.Position = YardPlan.AngleGrinderRack.Offset(-.3f, 2.1f).Position + Vector3.Up * .1f;
            bot.Wait(.3f);
            bot.AimAt(YardPlan.AngleGrinderRack.Position + Vector3.Up * 1);
            bot.Wait(.3f);
        }),
        ScreenViews.Played("tools-brush", (studio, bot) =>
            AtWork(studio, bot, YardPlan.BrushRack, AnimationManager.WASH_BOOL_NAME)),
        ScreenViews.Played("tools-grinder", (studio, bot) =>
            AtWork(studio, bot, YardPlan.AngleGrinderRack, AnimationManager.GRIND_BOOL_NAME)),
        ScreenViews.Played("tools-pistol", (studio, bot) =>
            AtWork(studio, bot, YardPlan.PaintPistolRack, AnimationManager.PAINT_BOOL_NAME, mist: new(.25f, .62f, .4f, 1))),
    ];

    /// <summary>Takes the tool from its rack with E, turns to a barrel set on the floor and works the tool on it.</summary>
    private static void AtWork(Studio studio, Bot bot, Spot rack, string loop, Engine.Rendering.Color? mist = null)
    {
        bot.ReachYard();
        var managers = studio.App.Registry.Get<MainManager>();
        bot.Body.Position = rack.Offset(0, 1.5f).Position + Vector3.Up * .1f;
        bot.Wait(.3f);
        bot.AimAt(rack.Position + Vector3.Up * 1.1f);
        bot.Wait(.3f);
        bot.Screen.Press(Key.E);
        bot.Wait(1.2f);

        var barrel = managers.InteractablesManager.ExistingInteractables.First(each => each.ItemType == ItemTypes.Barrel);
        // Against the garage's side wall, clear of its clutter.
        var floor = new Vector3(YardPlan.BrushRack.X + .5f, .5f, YardPlan.BrushRack.Z - 2.6f);
        barrel.Rigidbody!.Velocity = Vector3.Zero;
        barrel.GameObject.Position = floor;
        bot.Body.Position = floor + new Vector3(1.25f, .1f, .1f);

        // The garage's paint bucket would stand between the eye and the work.
        foreach (var clutter in managers.InteractablesManager.ExistingInteractables.Where(each =>
            each != barrel && each.Rigidbody is not null && Vector3.Distance(each.GameObject.Position, bot.Body.Position) < 1.5f))
            clutter.GameObject.Position += new Vector3(0, 0, 3);
        bot.Wait(.6f);
        bot.AimAt(floor + Vector3.Up * .35f);
        bot.Wait(.2f);

        var tool = managers.ToolsBeltManager.PlayerEquipment.CurrentTool;
        if (mist is { } color)
            tool.ChangeParticleColor(color);
        managers.AnimationManager.HandsAnimator.SetSwitch(loop, true);
        tool.TriggerParticles(true);
        bot.Wait(.7f);
    }
}
