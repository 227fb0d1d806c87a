namespace Rustvale.Engine;

/// <summary>The window as the game sees it: the host reports its size, and follows the game's wishes after each frame.</summary>
public sealed class Display
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);

    /// <summary>Frames a second at most, or 0 for no limit.</summary>
    public int FrameRateLimit { get; set; } = 60;

    /// <summary>Hides the cursor and holds it in the window, so that the mouse can turn the view.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Set while a text field has the focus, so that the host delivers typed text.</summary>
    public bool WantsText { get; set; }

    public bool KeepAwake { get; set; }

    /// <summary>Sets the size in pixels. A minimised window reports none, and counts as one pixel.</summary>
    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
