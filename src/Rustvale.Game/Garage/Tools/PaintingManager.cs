/*
 * Turns the hands' spray events into a looping sound between OnStart and OnDestroy, with Spraying
 * marking that a loop was started and is still to be stopped.
 */
using Rustvale.Engine.Audio;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.Garage.Tools;

/// <summary>Hisses while the paint pistol sprays, from the first puff of the hands' stroke until they stop spraying.</summary>
public sealed class PaintingManager : Component
{
    public required AudioClip PaintAudioClip { get; init; }
    public required Hands Hands { get; init; }

    public bool Spraying { get; private set; }

    public void OnPaintSpray()
    {
        Spraying = true;
        MainManager.Instance.AudioManager.PlaySingleSFX(PaintAudioClip, loop: true, stopOldSFX: false);
    }

    public void OnNotSpraying()
    {
        // A stop with no spray since the last one is ignored, so StopSFX runs once per stroke.
        if (!Spraying)
            return;

        Spraying = false;
        MainManager.Instance.AudioManager.StopSFX(PaintAudioClip);
    }

    protected override void OnStart()
    {
        Hands.PaintSpray += OnPaintSpray;
        Hands.NotSpraying += OnNotSpraying;
    }

    protected override void OnDestroy()
    {
        // Without this, the hands' events would still reference and call the destroyed component.
        Hands.PaintSpray -= OnPaintSpray;
        Hands.NotSpraying -= OnNotSpraying;
    }
}
