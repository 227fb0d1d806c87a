using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Game.World.Helpers;

/// <summary>
/// A board in the world with one short line on it, such as a countdown, painted on the texture of its face. It repaints
/// only when the line changes, and hides with its object.
/// </summary>
public sealed class TextBoard : Component
{
    private string text = "";

    /// <summary>The texture that the board's face is drawn with.</summary>
    public required Texture Texture { get; init; }

    public Color Ground { get; init; } = Color.Black;
    public Color Ink { get; init; } = Color.White;

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;

            text = value;
            Texture.Paint(Draw);
        }
    }

    public bool IsShown
    {
        get => GameObject.Active;
        set => GameObject.Active = value;
    }

    private void Draw(SKCanvas canvas)
    {
        var (width, height) = (Texture.Width, Texture.Height);
        canvas.Clear(Ground.ToSkia());
        using var ink = new SKPaint { Color = Ink.ToSkia(), IsAntialias = true };
        using var font = Fonts.Create(FontWeight.Bold, height * .7f);
        font.ScaleX = Math.Min(1, width * .92f / Math.Max(1, font.MeasureText(text)));
        canvas.DrawText(text, width / 2f, height * .75f, SKTextAlign.Center, font, ink);
    }
}
