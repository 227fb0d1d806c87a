namespace Rustvale.Engine.Audio;

/// <summary>The mixer's volume controls. Every sound passes through its own channel and then through the master.</summary>
public enum AudioChannel
{
    Master,
    Music,
    Ambient,
    SFX,
}
