using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>A field of colours from which the player picks a paint by touch; a knob marks the pick and shows it.</summary>
public sealed class ColorPicker : Component, IFrameStep
{
    // The colours of the field are bytes, so only a texel that holds the very colour asked for counts as holding it.
    private const float SAME_COLOR = 9.9999994e-11f;

    private Vector2 pointerPosition;

    public event Action<Vector2>? ColorAtPositionSelected;
    public event Action<Color>? ColorChanged;

    /// <summary>The field, which takes the presses. Its corners are those of <see cref="HsvTexture"/>.</summary>
    public required Control HsvImage { get; init; }

    /// <summary>Centred on the field, so that its offset from there places it.</summary>
    public required Graphic PickedColorKnob { get; init; }

    public required Texture HsvTexture { get; init; }

    public Color Color { get; private set; }

    public bool Holding { get; private set; }

    public void OnFrame()
    {
        if (Holding)
            PickUnderPointer();
    }

    /// <summary>
    /// Picks the colour at a point of the field, from (0, 0) at its bottom left to (1, 1) at its top right. A point off the
    /// field, as a damaged save may hold, is taken to its nearest edge.
    /// </summary>
    public void LoadColor(Vector2 ratioPosition)
    {
        static float OnField(float ratio) => float.IsNaN(ratio) ? 0 : Math.Clamp(ratio, 0, 1);
        PickColor(new Vector2(OnField(ratioPosition.X), OnField(ratioPosition.Y)));
        ColorChanged?.Invoke(Color);
    }

    /// <summary>Puts the knob on the first place in the field with the colour. Where there is none, nothing changes.</summary>
    public void InitializeKnobAtColor(Color color)
    {
        var wanted = color.ToVector();
        for (var row = 0; row < HsvTexture.Height; row++)
        {
            for (var column = 0; column < HsvTexture.Width; column++)
            {
                if (Vector4.DistanceSquared(HsvTexture.ColorAt(column, row).ToVector(), wanted) >= SAME_COLOR)
                    continue;

                Color = color;
                PlaceKnob(new Vector2((float)column / HsvTexture.Width, (float)row / HsvTexture.Height));
                ColorChanged?.Invoke(Color);
                return;
            }
        }
    }

    protected override void OnStart()
    {
        // The press picks at once too, so that a click let go of within the frame still picks.
        HsvImage.PointerDown += pointer =>
        {
            (Holding, pointerPosition) = (true, pointer.Position);
            PickUnderPointer();
        };
        HsvImage.PointerDragged += OnPointerDragged;
        HsvImage.PointerUp += _ => Holding = false;
    }

    private void PickUnderPointer()
    {
        var ratio = HsvImage.RatioAt(pointerPosition);
        if (ratio.X > 0 && ratio.X < 1 && ratio.Y > 0 && ratio.Y < 1)
            PickColor(ratio);
        ColorChanged?.Invoke(Color);
    }

    private void OnPointerDragged(Pointer pointer)
    {
        pointerPosition = pointer.Position;
        var ratio = HsvImage.RatioAt(pointer.Position);
        if (ratio.X < 0 || ratio.X > 1 || ratio.Y < 0 || ratio.Y > 1)
            Holding = false;
    }

    private void PickColor(Vector2 ratio)
    {
        // A ratio of 1 is the far edge of the last texel, not a texel beyond it.
        var column = Math.Clamp((int)(ratio.X * HsvTexture.Width), 0, HsvTexture.Width - 1);
        var row = Math.Clamp((int)(ratio.Y * HsvTexture.Height), 0, HsvTexture.Height - 1);
        Color = HsvTexture.ColorAt(column, row);
        PlaceKnob(ratio);
        ColorAtPositionSelected?.Invoke(ratio);
    }

    private void PlaceKnob(Vector2 ratio)
    {
        var size = new Vector2(HsvImage.Box.Width, HsvImage.Box.Height);
        PickedColorKnob.Offset = (ratio - new Vector2(0.5f)) * size;
        PickedColorKnob.Color = Color;
    }
}
