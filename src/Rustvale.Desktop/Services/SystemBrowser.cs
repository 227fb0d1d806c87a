/*
 * Hands a link's address to SDL and turns a refusal into a log entry, so the caller is not told.
 */
using Rustvale.Engine.Storage;
using Rustvale.Game.Services;
using static SDL.SDL3;

namespace Rustvale.Desktop.Services;

/// <summary>Opens links in this computer's default browser.</summary>
public sealed class SystemBrowser(ILog log) : IBrowser
{
    public void Open(WebLink link)
    {
        if (!SDL_OpenURL(link.Address))
            log.Error($"{link.Address} could not be opened: {SDL_GetError()}");
    }
}
