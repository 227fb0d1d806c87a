using Rustvale.Engine.Audio;

namespace Rustvale.Game.World.Sound;

/// <summary>The clip of one of the shared effects.</summary>
public readonly record struct StandardSFX(SFXType SFXType, AudioClip Clip);
