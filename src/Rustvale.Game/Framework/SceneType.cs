namespace Rustvale.Game.Framework;

/// <summary>The scenes that can be gone to. A value's name is its scene's name, and its number is stored in saves.</summary>
public enum SceneType
{
    None = 0,
    MainMenu = 1,
    Game = 2,
    FranksWorkplace = 3,
    Home = 4,
    BobsHouse = 6,
}
