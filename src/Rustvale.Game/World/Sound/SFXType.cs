namespace Rustvale.Game.World.Sound;

/// <summary>The effects that the whole game shares.</summary>
public enum SFXType
{
    None = 0,

    /// <summary>An action was refused, or cannot be paid for.</summary>
    Error = 1,

    /// <summary>A balance changed, or something was unlocked or made.</summary>
    Earning = 2,
}
