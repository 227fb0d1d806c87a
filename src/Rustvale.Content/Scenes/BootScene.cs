/*
 * Puts together the object tree of the boot scene and returns its root. The parts are made first
 * and joined up afterwards, because several of them are both components in the tree and references
 * that other components hold.
 */
using Rustvale.Content.Screens;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Content.Scenes;

/// <summary>The first scene, which makes what lasts for the whole run.</summary>
internal static class BootScene
{
    public static GameObject Build()
    {
        var loadingPanel = LoadingScreen.Build();
        var loader = new LoadingSceneManager { LoadingPanel = loadingPanel, LoadingTextTerms = ["", "LoadingFromCloud"] };
        // This must be the same loader that goes into the tree below, or the managers would hold
        // one that belongs to no object.
        var globalManagers = new GlobalManagers { LoadingSceneManager = loader };
        var globalCanvas = new Canvas();
        var options = new SavableOptions();
        var container = new SavableObjectsContainer { SavableOptions = options, InitOnAwake = false };

        return new GameObject("Boot")
            .With(new GameObject("Global managers").With(loader, globalManagers).With(loadingPanel.GameObject))
            .With(globalCanvas.GameObject)
            .With(options, container, new GlobalSceneManager
            {
                GlobalCanvas = globalCanvas,
                GlobalManagers = globalManagers,
                SavableDataManager = container,
                UpdateGamePopUp = UpdatePopup.Template,
            });
    }
}
