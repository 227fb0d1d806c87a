using Rustvale.Content.Screens;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.UI;

namespace Rustvale.Content.Scenes;

/// <summary>The main menu, over a view of the yard as a new game finds it.</summary>
internal static class MainMenuScene
{
    public static GameObject Build()
    {
        var kit = new SettingsKit();
        var menu = MainMenuScreen.Build(kit.Screen);
        var container = new SavableObjectsContainer { SavableOptions = kit.Options };
        var camera = new Camera();
        var drift = new Floater { FloatDuration = 14, Offset = new Vector3(0.7f, 0.1f, 0) };
        var applier = new OptionsApplier
        {
            OptionsPanel = kit.Screen,
            SavableOptions = kit.Options,
            SavableDataManager = container,
            AudioManager = kit.Audio,
            AreYouSurePanel = kit.Dialog,
            SaveNotice = kit.Notice,
            MainCamera = camera,
        };

        return new GameObject("Main menu")
            .With(YardCorner.Scenery(), kit.Assemble(), menu.GameObject)
            .With(YardCorner.AllLooseThings.Where(IsInView).Select(item => item.Build().GameObject))
            .With(new GameObject("Camera") { LocalPose = YardCorner.MenuView }.With(camera, new AudioListener(), drift))

            // Every way into the game passes here, and by now the texts of the reminders are in the player's language.
            .With(new GameObject("Reminders").With(new RemoteManager()))
            .With(container, applier, new MainMenuManager
            {
                AudioManager = kit.Audio,
                MainMenuPanel = menu,
                OptionsPanel = kit.Screen,
                SavableDataManager = container,
                SavableOptions = kit.Options,
                OptionsApplier = applier,
            });
    }

    // What lies far off or behind the camera would only slow the menu's start.
    private static bool IsInView(Placement item)
    {
        const float FAR = 32;

        var (camera, forward) = (YardCorner.MenuView.Position, YardCorner.MenuView.Rotation * Vector3.Forward);
        var way = item.Position - camera;
        return way.Length() < FAR && Vector3.Dot(way, forward) > 0;
    }
}
