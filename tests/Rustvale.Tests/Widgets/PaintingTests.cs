/*
 * Checks that WidgetLayer, which repaints only what has changed, still shows the right picture and
 * does no needless work. The reference is a fresh layer, which has nothing to reuse and so paints
 * everything; AssertAlike compares the two bitmaps. Sampler builds a screen of many kinds of
 * widget, and Meddle makes one random change to it. Painting happens only in layer.Update, so a
 * test has to call it after its changes before it reads the layer.
 */
using Material.Icons;
using Rustvale.Content.Screens;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Engine.Widgets.Painting;
using Rustvale.Tests.Support;
using SkiaSharp;

namespace Rustvale.Tests.Widgets;

public sealed class PaintingTests : WidgetTest
{
    /// <summary>A smoothed edge comes out a shade different where a repainted box cuts it.</summary>
    private const int TOLERANCE = 40;

    private readonly Texture texture = new(16, 16);

    [Theory]
    [InlineData(731, 450)]
    [InlineData(1, 1)]
    public void Painting_only_the_changes_gives_the_same_picture_as_painting_everything(int width, int height)
    {
        // A width of 731 gives a scale that is not whole, so edges fall between pixels, where a
        // partial repaint is most likely to differ.
        App.Display.Resize(width, height);
        var widgets = Show(Sampler()).GameObject.FindAll<Widget>().Skip(1).ToList();
        // The fixed seed repeats the same changes in every run, so the step named in a failure can
        // be reached again.
        var random = new Random(5);
        // This layer lives through all the steps, so an area it wrongly leaves unpainted stays
        // wrong until something repaints it.
        using var layer = new WidgetLayer();

        for (var step = 0; step < 250; step++)
        {
            Meddle(widgets[random.Next(widgets.Count)], random);
            Test.Tick(3);
            layer.Update(App);

            using var fresh = new WidgetLayer();
            fresh.Update(App);
            AssertAlike(fresh.Bitmap.GetPixelSpan(), layer.Bitmap.GetPixelSpan(), step);
        }
    }

    [Fact]
    public void Only_what_changed_is_painted_and_only_what_is_there_is_blended()
    {
        var bar = Show(new Bar { Anchor = Anchor.TopLeft, Margin = 40, Width = 50 });
        Show(new Panel { Anchor = Anchor.BottomRight, Width = 10, Height = 10 });
        using var layer = new WidgetLayer();
        layer.Update(App);
        // Filled areas are made of 32-pixel tiles cut off at the window's edge. The bar's painted
        // box, 38 to 92 across and 38 to 54 down, widens to 32 to 96 and 32 to 64; the panel's
        // tile ends at 720 instead of 736.
        Assert.Equal([new SKRectI(32, 32, 96, 64), new SKRectI(1248, 704, 1280, 720)], layer.Filled);

        bar.Active = false;
        layer.Update(App);
        // Hiding the bar repaints its box with a rim of 2 pixels and leaves the panel alone.
        Assert.Equal(new SKRectI(38, 38, 92, 54), Assert.Single(layer.Changed));
        Assert.Single(layer.Filled);
    }

    [Fact]
    public void A_screen_at_rest_paints_and_allocates_nothing()
    {
        Show(new Modal { Children = [Sampler()] });
        using var layer = new WidgetLayer();
        // Hovering and the first update come before the measurement, so that their one-time work
        // is not counted.
        Player.Hover("Yes");
        Test.Tick(2);
        layer.Update(App);

        Assert.Equal(0, Allocations.During(Test, frames: 10));
        layer.Update(App);
        Assert.Empty(layer.Changed);
    }

    [Fact]
    public void What_a_closed_screen_kept_to_copy_is_let_go_some_seconds_later_and_painted_again_when_needed()
    {
        var badge = Show(new Panel { Anchor = Anchor.TopLeft, Width = 200, Height = 60, Shadow = 8 });
        var page = Show(new Modal { Children = [new Panel { Margin = 40, Shadow = 32 }] });
        using var layer = new WidgetLayer();
        layer.Update(App);
        var whileOpen = layer.KeptPixels;
        // The page's panel is 1280 - 80 by 720 - 80, so a count above 1200 * 640 shows that its
        // picture is being kept.
        Assert.True(whileOpen > 1200 * 640, $"The page kept {whileOpen} pixels.");

        page.Active = false;
        // No tick runs here, so calls of Update alone must be enough to let the pictures go. The
        // badge is still shown but does not change, so its picture goes too.
        for (var frame = 0; frame < 600; frame++)
            layer.Update(App);
        Assert.Equal(0, layer.KeptPixels);

        badge.Opacity = 0.5f;
        layer.Update(App);
        // The badge with its shadow fits into 250 * 100 pixels and the page does not, so only what
        // is needed again was painted for keeping.
        Assert.InRange(layer.KeptPixels, 1, 250 * 100);
        using var fresh = new WidgetLayer();
        fresh.Update(App);
        AssertAlike(fresh.Bitmap.GetPixelSpan(), layer.Bitmap.GetPixelSpan(), step: 0);
    }

    private static void AssertAlike(ReadOnlySpan<byte> expected, ReadOnlySpan<byte> actual, int step)
    {
        // Each pass jumps over the bytes that are equal and stops at the next difference, which is
        // much quicker than testing every byte. The i++ then steps past a difference within the
        // tolerance. A pixel has four bytes, so a difference at byte 10 is reported as pixel 2.
        for (var i = 0; (i += expected[i..].CommonPrefixLength(actual[i..])) < expected.Length; i++)
        {
            if (Math.Abs(expected[i] - actual[i]) > TOLERANCE)
                Assert.Fail($"After step {step}, pixel {i / 4} has {actual[i]} for {expected[i]}.");
        }
    }

    /// <summary>
    /// The picture shows the texture field, so that Meddle can change what is painted without
    /// touching a widget. The scroll view holds six rows of toggles, to have content cut off at its
    /// edge.
    /// </summary>
    private Column Sampler() => new()
    {
        Padding = 40,
        Children =
        [
            Furniture.Setting("No", new Switch(), new Slider(), new Dropdown { Options = ["One", "Two"] }),
            Furniture.Buttons(new Button("Yes") { Icon = MaterialIconKind.Cog }, new Toggle("No")),
            new Row { Children = [new Joystick(), new TextField("No") { Lines = 2 }, new Picture(texture) { Size = 50 }] },
            new Panel { Shadow = 16, Anchor = Anchor.Left, Children = [new Label("TextLoading") { HasShadow = true }] },
            new ScrollView
            {
                Height = 120,
                Children = [new Grid { Columns = 3, Children = Enumerable.Range(0, 18).Select(_ => new Toggle("No")) }],
            },
        ],
    };

    private void Meddle(Widget widget, Random random)
    {
        // Drawn even when the chosen change does not use it. Adding a change, or another draw,
        // alters the whole sequence that the seed gives.
        var place = Player.PositionOf(widget, random.NextSingle(), random.NextSingle());
        // A hidden widget is always shown again, while a visible one is hidden only half the time,
        // so the screen does not empty over the steps. Opacity also gets 1.5, beyond its full
        // value. The texture's colour has its alpha bits set, so it is always opaque.
        Action[] meddlings =
        [
            () => widget.Active = !widget.Active || random.Next(2) == 0,
            () => widget.Opacity = random.Next(4) / 2f,
            () => widget.Interactable = !widget.Interactable,
            () => widget.Offset = new Vector2(random.Next(-9, 9), random.Next(-9, 9)),
            () => widget.GameObject.SetSiblingIndex(0),
            () => Player.Click(place),
            () => Player.Drag(place, place + new Vector2(20, 30)),
            () => Player.Hover(place),
            () => Player.Send(new WheelEvent(random.Next(-2, 3))),
            () => Player.Type("some junk "),
            () => App.Localiser.Language = random.Next(2) == 0 ? "English" : "Deutsch",
            () => texture.Paint(canvas => canvas.Clear(new SKColor((uint)random.Next() | 0xFF000000))),
        ];
        meddlings[random.Next(meddlings.Length)]();
    }
}
