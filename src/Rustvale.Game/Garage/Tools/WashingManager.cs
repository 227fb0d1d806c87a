using Rustvale.Engine.Audio;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.Garage.Tools;

/// <summary>Gives every stroke of the brush its own scrub, picked at random so that a long wash does not drone.</summary>
public sealed class WashingManager : Component
{
    public required IReadOnlyList<AudioClip> WashAudioClips { get; init; }
    public required Hands Hands { get; init; }

    public void OnBrushMoved() => MainManager.Instance.AudioManager.PlaySFX(WashAudioClips);

    protected override void OnStart() => Hands.BrushMoved += OnBrushMoved;

    protected override void OnDestroy() => Hands.BrushMoved -= OnBrushMoved;
}
