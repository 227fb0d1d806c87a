/*
 * Tests a ColorPicker over a texture of eight texels, small enough for each expected colour to be
 * worked out by hand. The constructor runs after the WidgetTest base has made its canvas: it shows
 * a 400 by 200 area with the knob inside it, attaches the picker and records each reported colour
 * in `changes`. The tests then press, hover or load colours, and compare the picker's colour, the
 * knob's offset and that list.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Tests.Support;
using SkiaSharp;

namespace Rustvale.Tests.UI;

public sealed class ColorPickerTests : WidgetTest
{
    // Four columns from black to red, and two rows: the top one has full green.
    private static readonly Texture Field = new Texture(4, 2).Paint(canvas =>
    {
        for (var column = 0; column < 4; column++)
        {
            // The columns get red 0, 85, 170 and 255, so a colour tells which column it was read
            // from.
            canvas.DrawPoint(column, 0, new SKColor((byte)(column * 85), 255, 0));
            canvas.DrawPoint(column, 1, new SKColor((byte)(column * 85), 0, 0));
        }
    });

    private readonly List<Color> changes = [];
    private readonly PointerArea area;
    private readonly Picture knob;
    private readonly ColorPicker picker;

    public ColorPickerTests()
    {
        knob = new Picture { Size = 10, Anchor = Anchor.Centre };
        area = Show(new PointerArea { Width = 400, Height = 200, Anchor = Anchor.Centre, Children = [knob] });
        picker = area.GameObject.Add(new ColorPicker { HsvImage = area, PickedColorKnob = knob, HsvTexture = Field });
        picker.ColorChanged += changes.Add;
        Test.Tick();
    }

    [Fact]
    public void Holding_on_the_field_picks_the_colour_under_the_pointer_every_frame_and_the_edge_picks_nothing()
    {
        // Across, 0.6 of four columns is 2.4, so column 2 with red 170; 0.75 lands in the green
        // top row, as heights count from the bottom. The knob moves 0.1 × 400 = 40 and 0.25 × 200
        // = 50 from the centre.
        Player.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, Player.PositionOf(area, 0.6f, 0.75f)));
        Test.Tick(frames: 2);
        Assert.Equal(new Color(170 / 255f, 1, 0), picker.Color);
        Assert.Equal(new Vector2(40, 50), Vector2.Round(knob.Offset));
        Assert.True(changes.Count >= 2);

        Player.Hover(Player.PositionOf(area, 1, 0.25f));
        Assert.Equal(new Color(170 / 255f, 1, 0), picker.Color);

        Player.Hover(Player.PositionOf(area, 1.2f, 0.25f));
        Player.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, Player.PositionOf(area, 1.2f, 0.25f)));
        changes.Clear();
        Test.Tick(frames: 3);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_click_let_go_of_within_one_frame_still_picks()
    {
        var at = Player.PositionOf(area, 0.6f, 0.75f);
        // Both events go straight to the input, with no frame between them, so the picker first
        // runs when the button is already up.
        Test.App.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, at));
        Test.App.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, at));
        Test.Tick();

        Assert.Equal(new Color(170 / 255f, 1, 0), picker.Color);
        Assert.False(picker.Holding);
    }

    [Fact]
    public void A_colour_loaded_at_the_far_corner_is_the_last_texel_and_one_missing_from_the_field_changes_nothing()
    {
        picker.LoadColor(Vector2.One);
        Assert.Equal(new Color(1, 1, 0), picker.Color);

        picker.InitializeKnobAtColor(new Color(0.5f, 0.5f, 0.5f));
        // The one change is from LoadColor; the grey, which no texel has, adds none.
        Assert.Equal((new Color(1, 1, 0), 1), (picker.Color, changes.Count));

        picker.InitializeKnobAtColor(new Color(85 / 255f, 0, 0));
        // This is column 1 of the bottom row, and the knob goes to the texel's corner: (1/4 - 1/2)
        // × 400 = -100 across and -1/2 × 200 = -100 up.
        Assert.Equal((new Color(85 / 255f, 0, 0), new Vector2(-100, -100)), (picker.Color, Vector2.Round(knob.Offset)));
    }
}
