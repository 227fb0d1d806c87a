using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Services.Ads;

namespace Rustvale.Game.Framework;

/// <summary>Holds what the boot scene makes for the whole run.</summary>
public sealed class GlobalManagers : Component
{
    public static GlobalManagers Get => Application.Current.Registry.Get<GlobalManagers>();

    public required LoadingSceneManager LoadingSceneManager { get; init; }
    public required AdsManager AdsManager { get; init; }

    /// <summary>Makes this the holder and keeps it across scenes, unless there is one already.</summary>
    public void Initialize()
    {
        if (App.Registry.Find<GlobalManagers>() is { IsDestroyed: false } holder && holder != this)
        {
            GameObject.Destroy();
            return;
        }

        App.Registry.Set(this);
        App.Scenes.KeepAcrossScenes(GameObject);
    }
}
