using Rustvale.Engine.Audio;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.Garage.Tools;

/// <summary>
/// The angle grinder's voice: it spins up when taken, idles while held, whines higher while the disc bites, and falls
/// silent when it is put away. One source carries it all, so that the idle and the bite never sound at once.
/// </summary>
public sealed class GrindingManager : Component
{
    private Routine? grinderInitCoroutine;

    public required AudioClip GrinderStartAudioClip { get; init; }
    public required AudioClip GrinderIdleLoopAudioClip { get; init; }
    public required AudioClip GrinderGrindLoopAudioClip { get; init; }
    public required Hands Hands { get; init; }

    public AudioSource? CurrentAudioSource { get; private set; }
    public bool HoldingGrinder { get; private set; }
    public bool Grinding { get; private set; }

    public void OnGrinderPickedUp()
    {
        if (HoldingGrinder)
            return;

        CurrentAudioSource = MainManager.Instance.AudioManager.GetSFX(GrinderStartAudioClip);
        CurrentAudioSource.Play();
        grinderInitCoroutine = StartRoutine(SpinUp(CurrentAudioSource));
        HoldingGrinder = true;
    }

    public void OnGrindingStarted()
    {
        if (Grinding)
            return;

        Grinding = true;
        if (CurrentAudioSource is not { } source)
            return;

        // Biting cuts the spin-up short, or its end would drop the whine back to the idle.
        grinderInitCoroutine?.Stop();
        Switch(source, GrinderGrindLoopAudioClip);
    }

    public void OnGrindingStopped()
    {
        if (!Grinding)
            return;

        Grinding = false;
        if (CurrentAudioSource is { } source)
            Switch(source, GrinderIdleLoopAudioClip);
    }

    public void OnGrinderHidden()
    {
        if (!HoldingGrinder)
            return;

        if (CurrentAudioSource is { } source)
        {
            source.Stop();
            source.Loop = false;
        }

        grinderInitCoroutine?.Stop();
        grinderInitCoroutine = null;
        CurrentAudioSource = null;
        HoldingGrinder = false;
        Grinding = false;
    }

    protected override void OnStart()
    {
        Hands.GrinderPickedUp += OnGrinderPickedUp;
        Hands.GrindingStarted += OnGrindingStarted;
        Hands.GrindingStopped += OnGrindingStopped;
        Hands.GrinderHidden += OnGrinderHidden;
    }

    protected override void OnDestroy()
    {
        Hands.GrinderPickedUp -= OnGrinderPickedUp;
        Hands.GrindingStarted -= OnGrindingStarted;
        Hands.GrindingStopped -= OnGrindingStopped;
        Hands.GrinderHidden -= OnGrinderHidden;
    }

    private static void Switch(AudioSource source, AudioClip clip)
    {
        source.Stop();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    private IEnumerable<Wait> SpinUp(AudioSource source)
    {
        while (source.IsPlaying)
            yield return Wait.NextFrame;

        if (CurrentAudioSource == source && !Grinding)
            Switch(source, GrinderIdleLoopAudioClip);
    }
}
