using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Sound;

/// <summary>Plays a scene's sound effects from a pool of sources, and sets the mixer from the player's settings.</summary>
public sealed partial class AudioManager : Component
{
    private readonly List<AudioSource> sfxSources = [];

    public required Template<AudioSource> SfxSourcePrefab { get; init; }
    public required IReadOnlyList<StandardSFX> StandardSFXes { get; init; }

    public void PlayStandardSFX(SFXType sfxType, bool loop = false, bool stopOldSFX = false)
    {
        if (StandardSFXes.FirstOrDefault(entry => entry.SFXType == sfxType).Clip is { } clip)
            PlaySingleSFX(clip, loop, stopOldSFX);
        else
            App.Log.Error($"The standard effect {sfxType} has no clip.");
    }

    /// <summary>Plays a clip that sounds only once at a time. One under way goes on, unless it is to be stopped.</summary>
    public void PlaySingleSFX(AudioClip audioClip, bool loop = false, bool stopOldSFX = false)
    {
        var old = LiveSources().Find(source => source.Clip == audioClip && source.IsPlaying);
        if (old is not null && !stopOldSFX)
            return;

        var source = Prepare(old ?? FreeSource(), audioClip);
        source.Loop = loop;
        source.Play();
    }

    public void PlaySingleSFX(IReadOnlyList<AudioClip> audioClips, bool loop, bool stopOldSfx) =>
        PlaySingleSFX(App.Random.OneOf(audioClips), loop, stopOldSfx);

    /// <summary>Plays a clip once, over any other playings of it.</summary>
    public void PlaySFX(AudioClip audioClip, Vector3 position = default, bool spatial = false, float volume = 1)
    {
        var source = GetSFX(audioClip);
        source.GameObject.Position = position;
        source.SpatialBlend = spatial ? 1 : 0;
        source.Volume = volume;
        source.Play();
    }

    public void PlaySFX(IReadOnlyList<AudioClip> audioClips) => PlaySFX(App.Random.OneOf(audioClips));

    /// <summary>A source for the caller to play, loop and stop. Whenever it is silent, it is anybody's again.</summary>
    public AudioSource GetSFX(AudioClip audioClip) => Prepare(FreeSource(), audioClip);

    public AudioSource GetSFX(IReadOnlyList<AudioClip> audioClips) => GetSFX(App.Random.OneOf(audioClips));

    /// <summary>Stops the first source that holds the clip; any other goes on.</summary>
    public void StopSFX(AudioClip audioClip) => LiveSources().Find(source => source.Clip == audioClip)?.Stop();

    public void StopSFX(IReadOnlyList<AudioClip> audioClips)
    {
        foreach (var audioClip in audioClips)
            StopSFX(audioClip);
    }

    private static AudioSource Prepare(AudioSource source, AudioClip audioClip)
    {
        (source.Clip, source.Loop, source.SpatialBlend, source.Volume, source.Pitch) = (audioClip, false, 0, 1, 1);
        return source;
    }

    private List<AudioSource> LiveSources()
    {
        sfxSources.RemoveAll(source => !source.IsRunning);
        return sfxSources;
    }

    private AudioSource FreeSource()
    {
        if (LiveSources().Find(source => !source.IsPlaying) is { } free)
            return free;

        sfxSources.Add(SfxSourcePrefab.Instantiate(GameObject));
        return sfxSources[^1];
    }
}
