using Rustvale.Engine.Audio;

namespace Rustvale.Game.World.Crane;

/// <summary>
/// What the crane sounds like at work: the slewing motor while the arm turns, the trolley's wheels while it runs, the
/// magnet's hum while it is on and the clank of each thing that it catches. Each plays from the part that makes it.
/// </summary>
public sealed class CraneSounds
{
    public required AudioSource Slewing { get; init; }
    public required AudioSource Trolley { get; init; }
    public required AudioSource Hum { get; init; }
    public required AudioSource Clank { get; init; }

    public required AudioClip SlewingClip { get; init; }
    public required AudioClip TrolleyClip { get; init; }
    public required AudioClip HumClip { get; init; }
    public required AudioClip ClankClip { get; init; }

    public void OnMoving(bool isSlewing, bool isTrolleying)
    {
        Keep(Slewing, SlewingClip, isSlewing);
        Keep(Trolley, TrolleyClip, isTrolleying);
    }

    public void OnMagnetSwitched(bool isOn) => Keep(Hum, HumClip, isOn);

    public void OnCaught()
    {
        Clank.Clip = ClankClip;
        Clank.Play();
    }

    // A loop runs on from where it is while it is wanted, so that it never restarts with a click.
    private static void Keep(AudioSource source, AudioClip clip, bool isWanted)
    {
        if (isWanted && !source.IsPlaying)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        else if (!isWanted && source.IsPlaying)
        {
            source.Stop();
        }
    }
}
