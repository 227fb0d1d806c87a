namespace Rustvale.Game.Framework;

/// <summary>What the loading panel says about a load.</summary>
public enum LoadingTextType
{
    None = 0,
    LoadingFromCloud = 1,
}
