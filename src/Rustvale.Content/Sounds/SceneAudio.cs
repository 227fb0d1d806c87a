using Rustvale.Engine.Audio;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Sound;

namespace Rustvale.Content.Sounds;

/// <summary>The object that gives a scene its sound: the manager of effects, the music and the ambience.</summary>
public static class SceneAudio
{
    private static readonly Template<AudioSource> EffectSource = new(() =>
    {
        var source = new AudioSource();
        new GameObject("Effect").With(source, new SFXDestroyer { AudioSource = source });
        return source;
    });

    /// <summary>The manager, on a new object. The scene is silent until the settings switch its master channel on.</summary>
    public static AudioManager Build() => new GameObject("Audio")
        .With(Endless(Music.Theme, AudioChannel.Music), Endless(Ambience.WindAndBirds, AudioChannel.Ambient))
        .Add(new AudioManager
        {
            SfxSourcePrefab = EffectSource,
            StandardSFXes = [new(SFXType.Error, InterfaceSounds.Error), new(SFXType.Earning, InterfaceSounds.Earning)],
        });

    private static AudioSource Endless(AudioClip clip, AudioChannel channel) =>
        new() { Clip = clip, Channel = channel, Loop = true, PlaysWhenEnabled = true };
}
