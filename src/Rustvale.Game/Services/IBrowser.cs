namespace Rustvale.Game.Services;

/// <summary>Shows web pages outside the game.</summary>
public interface IBrowser
{
    void Open(WebLink link);
}
