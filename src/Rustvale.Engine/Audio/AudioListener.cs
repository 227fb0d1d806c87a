using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Audio;

/// <summary>The ears, usually on the camera. Of several the last one enabled hears; with none, no sound has a place.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => App.Audio.Listeners.Add(this);

    protected override void OnDisable() => App.Audio.Listeners.Remove(this);
}
