using Rustvale.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Rustvale.Desktop.Windowing;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string TITLE = "Rustvale Tycoon";

    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    private readonly SDL_GLContextState* context;
    private (bool CursorCaptured, bool WantsText, bool KeepAwake) applied;

    private GameWindow(SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        Handle = SDL_CreateWindow(TITLE, WIDTH, HEIGHT, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            // Left open, the window can bring the graphics driver down as the program ends, and the exit code with it.
            if (Handle is not null)
                SDL_DestroyWindow(Handle);
            SDL_Quit();
            throw Failure("needs OpenGL 3.3, which this computer's graphics driver does not offer");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public bool IsMinimised => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Opens the window that the game is played in.</summary>
    public static GameWindow Open()
    {
        // Touches and clicks are told apart by the game, so neither may be passed off as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to itself, SDL may settle on a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("needs a display, and found none");

        var window = new GameWindow(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>Shows a message in a box of the system's own, until the player closes it. Without a display it does nothing.</summary>
    public static void ShowMessage(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, TITLE, message, null);

    /// <summary>Makes a context that draws without any display, for pictures and measurements.</summary>
    public static GameWindow OpenOffscreen()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? new GameWindow(0) : throw Failure("cannot draw off screen");
    }

    /// <summary>Does what the game has asked of the window since the last frame.</summary>
    public void Follow(Display display)
    {
        if (display.CursorCaptured != applied.CursorCaptured)
            SDL_SetWindowRelativeMouseMode(Handle, display.CursorCaptured);
        if (display.WantsText != applied.WantsText)
            _ = display.WantsText ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        if (display.KeepAwake != applied.KeepAwake)
            _ = display.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        applied = (display.CursorCaptured, display.WantsText, display.KeepAwake);
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static WindowException Failure(string problem) => new(SDL_GetError() is { Length: > 0 } detail
        ? $"{TITLE} {problem} ({detail.ReplaceLineEndings(" ")})."
        : $"{TITLE} {problem}.");
}
