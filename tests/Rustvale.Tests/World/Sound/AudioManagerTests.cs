/*
 * Checks AudioManager against a real mixer and real sources, with time moved on by TestApp. Volume
 * settings are read back from the mixer's channels, and effects by looking at the SFX sources in
 * the scene, which the manager reuses and SFXDestroyer clears away. The sources are found afresh
 * on each look, so the tests see additions and removals at once.
 */
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Storage;
using Rustvale.Game.World.Sound;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World.Sound;

public sealed class AudioManagerTests : IDisposable
{
    private static readonly AudioClip Clank = ImpactSounds.Drum[0];

    private readonly TestApp test = new();
    private readonly AudioManager manager = SceneAudio.Build();

    /// <summary>
    /// Field initialisers run before this body, so both the app and the manager exist by the time
    /// they are joined.
    /// </summary>
    public AudioManagerTests() => test.Root.Add(manager.GameObject);

    private AudioMixer Mixer => test.App.Audio;

    private List<AudioSource> Pool => [.. test.Root.FindAll<AudioSource>().Where(source => source.Channel == AudioChannel.SFX)];

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A volume above -40 goes through unchanged, while -40 itself counts as silence and becomes
    /// -80. A channel that is switched off is at -80 whatever its slider says.
    /// </summary>
    [Theory]
    [InlineData(true, -39.9f, -39.9f)]
    [InlineData(true, -40, -80)]
    [InlineData(false, -5, -80)]
    public void Settings_apply_at_once_except_the_master_which_waits_half_a_second(bool isOn, float volume, float level)
    {
        Action<bool>[] toggles = [manager.ToggleMaster, manager.ToggleMusic, manager.ToggleAmbient, manager.ToggleSFX];
        Action<float>[] sliders =
            [manager.SetMasterVolume, manager.SetMusicVolume, manager.SetAmbientVolume, manager.SetSFXVolume];
        foreach (var (toggle, slider) in toggles.Zip(sliders))
        {
            toggle(isOn);
            slider(volume);
        }

        // The master waits 0.5 seconds, so it is still at -80 after 0.45 and has its level after
        // 0.55.
        test.RunFor(0.45f);
        Assert.Equal([-80, level, level, level], Enum.GetValues<AudioChannel>().Select(channel => Mixer[channel]));
        test.RunFor(0.1f);
        Assert.Equal(level, Mixer[AudioChannel.Master]);
    }

    /// <summary>
    /// Leaving after 0.2 seconds falls inside the master's wait, and the pending change must not
    /// undo the mute. After 2 seconds the level has already been applied and must be taken back.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2)]
    public void A_scene_that_is_being_left_stays_muted(float leftAfter)
    {
        manager.ToggleMaster(true);
        manager.SetMasterVolume(0);
        test.RunFor(leftAfter);
        manager.ShadowMuteMaster();
        Assert.Equal(-80, Mixer[AudioChannel.Master]);

        manager.SetMasterVolume(-3);
        test.RunFor(1);
        Assert.Equal(-80, Mixer[AudioChannel.Master]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_effect_goes_on_or_starts_over_but_never_doubles(bool stopOld)
    {
        manager.PlayStandardSFX(SFXType.Earning);
        test.RunFor(InterfaceSounds.Earning.Length * 0.7f);
        manager.PlayStandardSFX(SFXType.Earning, loop: false, stopOld);
        var source = Assert.Single(Pool);

        // The two runs add up to 1.4 lengths. An effect that simply went on has ended by now,
        // while one that started over is 0.7 of the way through, so whether it still plays equals
        // stopOld.
        test.RunFor(InterfaceSounds.Earning.Length * 0.7f);
        Assert.Equal(stopOld, source.IsPlaying);
    }

    [Fact]
    public void Effects_overlap_and_a_stopped_source_is_handed_out_afresh()
    {
        manager.PlaySFX(Clank, Vector3.One, spatial: true, volume: 0.3f);
        manager.PlaySFX(Clank);
        manager.StopSFX(Clank);
        // Both sources play the same clip, and one call stops just the first of them.
        Assert.Equal([false, true], Pool.Select(source => source.IsPlaying));

        var source = manager.GetSFX(InterfaceSounds.Error);
        Assert.Same(Pool[0], source);
        // The reused source was spatial at volume 0.3, so this shows that old settings are reset.
        // It is handed out without being started.
        Assert.Equal((InterfaceSounds.Error, 0, 1, false), (source.Clip, source.SpatialBlend, source.Volume, source.IsPlaying));
    }

    [Fact]
    public void Silent_sources_are_cleared_away_and_the_pool_goes_on_without_them()
    {
        manager.PlaySingleSFX(InterfaceSounds.Error, loop: true);
        manager.PlaySFX(Clank);
        test.RunFor(SFXDestroyer.MAX_DESTRUCTION_DELAY * 2);
        // The looping effect is what is left; the clip that ended has lost its source.
        Assert.True(Assert.Single(Pool).IsPlaying);

        manager.PlaySFX(Clank);
        Assert.Equal([true, true], Pool.Select(source => source.IsPlaying));
    }

    [Fact]
    public void An_effect_without_a_clip_is_logged()
    {
        manager.PlayStandardSFX(SFXType.None);

        Assert.Single(test.Log.Messages(LogLevel.Error));
        Assert.Empty(Pool);
    }
}
