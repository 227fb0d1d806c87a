/*
 * Tests the timed effects on widgets: fades, a panel that closes after a delay, floating, and
 * blinking. Each test attaches the effect to a widget on the canvas of WidgetTest, runs the clock
 * forward with RunFor and compares opacity, position or colour with the value due at that moment.
 * Callbacks write to `heard`, so its content also proves their order and which ones never came.
 */
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

public sealed class EffectTests : WidgetTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_new_fade_ends_the_one_under_way_along_with_its_callbacks()
    {
        var label = Show(new Label("Yes") { Opacity = 0 });
        var fader = Test.Add(new Fader { FadingDuration = 1, FadeCurve = Curve.Steady, Graphics = [label] });
        fader.FadeInOut(() => heard.Add("in"), () => heard.Add("out"));
        // At 1.9 seconds the label is still full and at 2.5 it is half gone: one second of fading
        // in, one of rest, then the way out.
        Test.RunFor(1.9f);
        Assert.Equal(1, label.Opacity);
        Test.RunFor(0.6f);
        Assert.Equal(0.5f, label.Opacity, 0.05f);

        // This starts halfway through the fade out, whose "out" callback must stay unheard even
        // five seconds later.
        fader.Fade(fadeIn: true, () => heard.Add("back"));
        Test.RunFor(5);
        Assert.Equal(["in", "back"], heard);
        Assert.Equal(1, label.Opacity);
    }

    [Fact]
    public void A_delayed_panel_ignores_presses_until_its_delay_is_over()
    {
        var card = new Panel { Opacity = 0 };
        var fader = new Fader { FadingDuration = 0.5f, Graphics = [card] };
        var panel = new TimeDelayedPanel { Blende = new Panel(), Fader = fader };
        panel.PanelClosed += () => heard.Add("closed");
        var modal = Show(new Modal { Children = [panel.Blende, card] }.With(panel).With(fader));

        // No delay is set here, so the panel's own default counts: a click at 2.3 seconds is too
        // early and one at 3.3 is not. The closing fade then takes 0.5 seconds.
        Test.RunFor(2.3f);
        Player.Click(card);
        Test.RunFor(1);
        Assert.True(modal.Active);

        Player.Click(card);
        Test.RunFor(0.6f);
        Assert.False(modal.Active);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void A_floating_widget_goes_there_and_back_until_its_time_is_up()
    {
        var arrow = Show(new Picture { Size = 20 }
            .With(new Floater { FloatDuration = 1, Offset = new Vector3(0, 30, 0) })
            .With(new DestroyAfterTime { DestructionTime = 2.5f }));

        Test.RunFor(1);
        // The offset of 30 points up while box coordinates grow downwards, so the top of the path
        // is 360 - 30 = 330.
        Assert.Equal(330, arrow.Box.MidY, 0.5f);
        Test.RunFor(1);
        Assert.Equal(360, arrow.Box.MidY, 0.5f);
        Test.RunFor(0.6f);
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void A_blinking_picture_fades_there_and_back_and_switched_off_takes_its_first_colour_at_once()
    {
        var picture = Show(new Picture { Size = 20 });
        var blinker = picture.GameObject.Add(new ImageBlinker
        {
            Image = picture,
            BlinkCurve = Curve.Steady,
            StartColor = Color.White,
            EndColor = Color.Black,
        });

        blinker.TriggerBlinking(true);
        Test.RunFor(1.5f);
        Assert.Equal(0.5f, picture.Color.R, 0.05f);

        blinker.Enabled = false;
        Test.RunFor(0.3f);
        Assert.Equal(0.5f, picture.Color.R, 0.05f);
        // Stopping works on a disabled blinker and without a frame in between; enabling it again
        // must not resume the blinking.
        blinker.TriggerBlinking(false);
        Assert.Equal(Color.White, picture.Color);

        blinker.Enabled = true;
        Test.RunFor(0.5f);
        Assert.Equal(Color.White, picture.Color);
    }
}
