/*
 * Each setter records a switch or a volume, then Send works out that one channel's mixer level
 * afresh, so settings may arrive in any order. A channel stays at MIN_VOLUME until it has been
 * both switched on and given a volume. The shadow mute overrides only the master level and leaves
 * the recorded settings alone, so lifting it brings them back.
 */
using Rustvale.Engine.Audio;
using Rustvale.Engine.Routines;

namespace Rustvale.Game.World.Sound;

// The four channels' switches and volumes, in decibels, and the mute that covers a scene's coming and going.
public sealed partial class AudioManager
{
    public const float NO_VOLUME_DURATION = 0.5f;
    public const float VOLUME_THRESHOLD = -40;
    public const float MIN_VOLUME = AudioMixer.SILENCE;

    private readonly HashSet<AudioChannel> switchedOn = [];
    private readonly Dictionary<AudioChannel, float> volumes = [];
    /// <summary>
    /// Starts true, so a master setting that arrives before the start-up routine runs is recorded
    /// but not heard.
    /// </summary>
    private bool shadowMute = true;
    private Routine? startUpMute;

    public void ToggleMaster(bool isOn) => Toggle(AudioChannel.Master, isOn);

    public void ToggleMusic(bool isOn) => Toggle(AudioChannel.Music, isOn);

    public void ToggleAmbient(bool isOn) => Toggle(AudioChannel.Ambient, isOn);

    public void ToggleSFX(bool isOn) => Toggle(AudioChannel.SFX, isOn);

    public void SetMasterVolume(float volume) => SetVolume(AudioChannel.Master, volume);

    public void SetMusicVolume(float volume) => SetVolume(AudioChannel.Music, volume);

    public void SetAmbientVolume(float volume) => SetVolume(AudioChannel.Ambient, volume);

    public void SetSFXVolume(float volume) => SetVolume(AudioChannel.SFX, volume);

    /// <summary>Silences everything for the rest of the scene, whatever the settings say.</summary>
    public void ShadowMuteMaster()
    {
        // A start-up mute still waiting would otherwise lift this one when its half second ends.
        startUpMute?.Stop();
        SetShadowMute(true);
    }

    protected override void OnCreate() => startUpMute = StartRoutine(MuteAtStartUp());

    private IEnumerable<Wait> MuteAtStartUp()
    {
        SetShadowMute(true);
        yield return Wait.Seconds(NO_VOLUME_DURATION);
        SetShadowMute(false);
    }

    private void SetShadowMute(bool isMuted)
    {
        shadowMute = isMuted;
        Send(AudioChannel.Master);
    }

    private void Toggle(AudioChannel channel, bool isOn)
    {
        _ = isOn ? switchedOn.Add(channel) : switchedOn.Remove(channel);
        Send(channel);
    }

    private void SetVolume(AudioChannel channel, float volume)
    {
        // The threshold itself counts as silence: -39 is kept, -40 becomes MIN_VOLUME.
        volumes[channel] = volume > VOLUME_THRESHOLD ? volume : MIN_VOLUME;
        Send(channel);
    }

    private void Send(AudioChannel channel)
    {
        // With master on at -10, a shadow mute sends MIN_VOLUME, and lifting it sends -10.
        var isHeard = switchedOn.Contains(channel) && !(shadowMute && channel == AudioChannel.Master);
        App.Audio[channel] = isHeard ? volumes.GetValueOrDefault(channel, MIN_VOLUME) : MIN_VOLUME;
    }
}
