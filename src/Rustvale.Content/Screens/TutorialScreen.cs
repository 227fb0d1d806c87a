/*
 * Builds the tutorial's pages under one holder and returns the TutorialPanel that opens them.
 * Window makes the common frame with its fading and closing delay; Animated adds terms named after
 * the tutorial type. The moving pictures come from Stage, which combines a drawn, still background
 * with widgets that a Floater moves over it. The Draw methods, Structure and Armchair all work in
 * the same 420 by 190 coordinates with y growing downwards. Welcome is the exception: it uses an
 * ordinary window and closes by its button.
 */
using Material.Icons;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Tutorial;
using SkiaSharp;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the tutorial: the first page of a new game with the controls, the window that explains a feature the
/// first time it is met, and the garage's four windows that show a gesture in a small moving picture.
/// </summary>
internal static class TutorialScreen
{
    private const float WINDOW_WIDTH = 600;
    /// <summary>
    /// The coordinate space of the stage drawings, whose fixed numbers assume it. Changing the size
    /// here moves what is centred on the width but leaves the fixed heights where they are.
    /// </summary>
    private const float STAGE_WIDTH = 420;
    private const float STAGE_HEIGHT = 190;

    private static readonly Color Ink = Color.Hex(0x1E1512);

    /// <summary>The keys and what they do, in the order a newcomer needs them.</summary>
    private static readonly (string Key, string Action)[] Controls =
    [
        ("WalkKeys", "ControlsWalk"), ("ControlsMouse", "ControlsLook"), ("ControlsClick", "ControlsTap"),
        ("ControlsEQ", "ControlsHands"), ("PromptKey", "ControlsPrompt"), ("ControlsTurnKeys", "ControlsTurn"),
        ("SpaceKey", "ControlsJump"), ("ControlsToolKeys", "ControlsTools"), ("TabKey", "ControlsCursor"),
        ("EscapeKey", "ControlsMenu"),
    ];

    public static TutorialPanel Build()
    {
        var text = new Label { Name = "Tutorial text", Align = TextAlign.Centre };
        var generic = Window("Tutorial window", "TutorialTitle", Bulb(), text, delay: 1);
        // Each type appears twice, once to build the window's name and terms and once as the key
        // stored beside it. The two must agree, or a feature would open another one's window.
        AnimatedTutorialWindow[] animated =
        [
            new(Animated(AnimatedTutorialType.WorkshopRotating, Turning(Structure)), AnimatedTutorialType.WorkshopRotating),
            new(Animated(AnimatedTutorialType.Painting, Spraying()), AnimatedTutorialType.Painting),
            new(Animated(AnimatedTutorialType.Attaching, Attaching()), AnimatedTutorialType.Attaching),
            new(Animated(AnimatedTutorialType.RenewableRotating, Turning(Armchair)), AnimatedTutorialType.RenewableRotating),
        ];

        // The first page lies under the windows, which a new game may open over it.
        var holder = new Widget
        {
            Name = "Tutorial",
            Children = [Welcome(), ModalOf(generic), .. animated.Select(each => ModalOf(each.TimeDelayedPanel))],
        };
        return holder.GameObject.Add(new TutorialPanel
        {
            GenericTutorialPanel = ModalOf(generic),
            GenericTutorialLocalize = text,
            TutorialWindows = animated,
        });
    }

    /// <summary>
    /// Works because Window puts the TimeDelayedPanel on the modal's own object. It looks the modal
    /// up and creates nothing, so calling it twice for the generic window gives the same one.
    /// </summary>
    private static Modal ModalOf(TimeDelayedPanel panel) => panel.GameObject.Get<Modal>();

    /// <summary>The page that a new game opens with: a word of welcome, the controls, and a button to begin.</summary>
    private static Modal Welcome()
    {
        var begin = new Button("WelcomeStart")
        {
            Name = "Welcome start",
            Icon = MaterialIconKind.ArrowRightBold,
            Look = ButtonLook.Primary,
            Children = [Furniture.KeyBadge("EnterKey")],
        };
        // Ten entries give five in each column. With an odd number the right column would get the
        // extra one: 11 splits into 5 and 6.
        var half = Controls.Length / 2;
        var table = new Row
        {
            Spacing = 3 * GAP,
            Children = [ControlColumn(Controls[..half]), ControlColumn(Controls[half..])],
        };
        var content = new Column
        {
            Spacing = 2 * GAP,
            Children =
            [
                new Label("WelcomeText") { Color = MutedText },
                Furniture.Heading("WelcomeControls"),
                table,
                Furniture.Buttons(begin),
            ],
        };

        // There is no close button in the corner; the start button is passed to FirstTutorialPage
        // as its CloseButton instead.
        var page = Furniture.Window("WelcomeTitle", close: null, content, width: 840);
        page.Name = "Welcome page";
        page.GameObject.Add(new FirstTutorialPage { CloseButton = begin });
        return page;
    }

    /// <summary>The pointer at the belt's tab, nudging towards it from the right.</summary>
    public static Picture BeltArrow(float tabWidth) => new Picture(new Sprite(MaterialIconKind.ArrowLeftBold, Accent))
    {
        Name = "Belt tutorial arrow",
        Size = 5 * GAP,
        Anchor = Anchor.Left,
        Offset = new(tabWidth + GAP, 0),
        Active = false,
    }.With(new Floater { FloatDuration = 0.5f, Offset = new(2 * GAP, 0, 0) });

    private static Column ControlColumn(IEnumerable<(string Key, string Action)> rows) => new()
    {
        Grow = 1,
        Spacing = GAP,
        Children = [.. rows.Select(row => (Widget)new Row
        {
            Spacing = 2 * GAP,
            Children =
            [
                new Panel
                {
                    // The fixed width makes the descriptions start at the same x in every row,
                    // however long the name of the key.
                    Width = 15 * GAP,
                    Padding = (GAP, GAP / 2),
                    Color = Well.WithAlpha(0.7f),
                    Radius = GAP / 2,
                    Children =
                    [
                        new Label(row.Key) { Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = Accent, Align = TextAlign.Centre },
                    ],
                },
                new Label(row.Action) { Size = SMALL_TEXT, Grow = 1 },
            ],
        })],
    };

    /// <summary>
    /// The enum member's name becomes part of the object's name and of both terms: Painting gives
    /// PaintingTutorialTitle and PaintingTutorialDesc. Renaming a member therefore means renaming
    /// its texts.
    /// </summary>
    private static TimeDelayedPanel Animated(AnimatedTutorialType type, Widget stage) =>
        Window($"{type} tutorial", $"{type}TutorialTitle", stage, new Label($"{type}TutorialDesc") { Align = TextAlign.Centre }, delay: 2);

    /// <summary>A card over a dimmed yard that fades in, is read for a while, and then goes at a tap anywhere.</summary>
    private static TimeDelayedPanel Window(string name, string titleTerm, Widget picture, Label text, float delay)
    {
        var hint = new Label("TutorialTapToClose") { Size = SMALL_TEXT, Color = MutedText, Align = TextAlign.Centre };
        var title = new Label(titleTerm) { Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Accent, Align = TextAlign.Centre };
        var plate = new Panel
        {
            Name = name + " card",
            Anchor = Anchor.Centre,
            Width = WINDOW_WIDTH,
            Padding = 4 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.Lighter(0.015f),
            BottomColor = Charcoal.Darker(0.12f),
            Border = Accent.WithAlpha(0.35f),
            Shadow = 4 * GAP,
            Opacity = 0,
            Children = [new Column { Spacing = 2 * GAP, Children = [picture, title, text, hint] }],
        };
        // Does the dimming in place of the modal's own backdrop, which is set clear. As a panel it
        // can be handed to the fader and fade together with the card.
        var blende = new Panel { Name = name + " backdrop", Radius = 0, Color = Backdrop, Opacity = 0 };
        var modal = new Modal { Name = name, Active = false, Backdrop = Color.Clear, Children = [blende, plate] };
        // Both graphics begin at zero opacity, so the window is invisible until this has faded
        // them in over 0.3. The card's children need no entry of their own in the list.
        var fader = modal.GameObject.Add(new Fader { FadingDuration = 0.3f, Graphics = [blende, plate] });
        return modal.GameObject.Add(new TimeDelayedPanel { ClosePanelDelay = delay, Blende = blende, Fader = fader });
    }

    /// <summary>
    /// The radius is half the side, which turns the square panel into a circle behind the lamp.
    /// </summary>
    private static Widget Bulb() => new Panel
    {
        Anchor = Anchor.Top,
        Width = 12 * GAP,
        Height = 12 * GAP,
        Radius = 6 * GAP,
        Color = Accent.WithAlpha(0.16f),
        Border = Accent.WithAlpha(0.5f),
        Children = [new Picture(new Sprite(MaterialIconKind.LightbulbOnOutline, Accent)) { Size = 8 * GAP, Anchor = Anchor.Centre }],
    };

    /// <summary>A thing on a turntable, and a hand that drags along the arrow beneath it.</summary>
    private static Widget Turning(Action<SKCanvas> thing)
    {
        // Starts 90 left of the stage's centre and travels 180, which takes it to 90 right of it.
        var hand = Gesture(MaterialIconKind.HandBackRight, new(-90, -58), new(180, 0, 0), duration: 1.2f);
        var mouse = new Picture(new Sprite(MaterialIconKind.MouseRightClickOutline, Text))
        {
            Size = 5 * GAP,
            Anchor = Anchor.TopRight,
            Offset = new(-GAP, -GAP),
        };
        return Stage(canvas =>
        {
            // The order is from back to front: the turntable carries the thing, and the arrow has
            // to be drawn last to stay visible across the front.
            DrawTurntable(canvas);
            thing(canvas);
            DrawTurnArrow(canvas);
        }, hand, mouse);
    }

    /// <summary>A rusty door half sprayed fresh, and the can sweeping over it with its mist.</summary>
    private static Widget Spraying()
    {
        // A cone of droplets that widens from the nozzle down to the door.
        var mist = new Artwork((canvas, size) =>
        {
            using var spray = Sketch.Brush(Palette.Teal.Lighter(0.3f).WithAlpha(0.45f));
            for (var i = 1; i <= 30; i++)
            {
                var depth = i / 30f;
                // Multiplying and taking the remainder scatters the droplets in eleven steps from
                // -1 to 1, the same way at every redraw. Droplet 1 gets 37 % 11 = 4, so -0.2;
                // droplet 30 gets 10, so 1. Scaled by depth, the first stays near the nozzle's
                // line and the last lands on the right edge, which shapes the cone.
                var across = ((i * 37) % 11 / 5f) - 1;
                canvas.DrawCircle(size.Width / 2 + across * depth * size.Width / 2, depth * size.Height, 1.5f + 2 * depth, spray);
            }
        })
        { Width = 8 * GAP, Height = 7 * GAP, Anchor = Anchor.Bottom };
        var can = new Picture(new Sprite(MaterialIconKind.Spray, Text)) { Size = 8 * GAP, Anchor = Anchor.Top };
        // The height is the can's 8 gaps plus the mist's 7, so the two meet without overlapping.
        // The sweep runs from 100 left of the centre to 100 right, inside the door's 130 on either
        // side.
        var sweep = new Widget
        {
            Anchor = Anchor.Centre,
            Width = 8 * GAP,
            Height = 15 * GAP,
            Offset = new(-100, 20),
            Children = [mist, can],
        }.With(new Floater { FloatDuration = 1.1f, Offset = new(200, 0, 0) });
        return Stage(DrawDoor, sweep);
    }

    /// <summary>A car's frame with a ghost where its wheel goes, and the wheel sliding into it.</summary>
    private static Widget Attaching()
    {
        // The x of -78 from the centre is that of the dashed ring drawn below, and the travel is
        // purely vertical, so the wheel stays in line with its place.
        var wheel = Gesture(MaterialIconKind.Tire, new(-78, 70), new(0, -76, 0), duration: 0.9f, size: 9 * GAP);
        var hand = new Picture(new Sprite(MaterialIconKind.CursorDefaultClick, Text))
        {
            Size = 5 * GAP,
            Anchor = Anchor.TopRight,
            Offset = new(-GAP, -GAP),
        };
        return Stage(canvas =>
        {
            DrawFloor(canvas);
            Structure(canvas);
            // Structure draws a wheel only at 78 right of the middle. The ring marks the mirrored
            // spot at the same height, a little larger than the tyre: radius 26 against 24.
            using var ghost = Sketch.Pen(Accent, 3);
            ghost.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
            canvas.DrawCircle(STAGE_WIDTH / 2 - 78, 128, 26, ghost);
        }, wheel, hand);
    }

    /// <summary>
    /// Eases in and out of the movement, whereas the belt arrow and the spray can set no curve of
    /// their own.
    /// </summary>
    private static Picture Gesture(MaterialIconKind icon, Vector2 from, Vector3 travel, float duration, float size = 7 * GAP) =>
        new Picture(new Sprite(icon, Text)) { Size = size, Anchor = Anchor.Centre, Offset = from }
            .With(new Floater { FloatDuration = duration, Offset = travel, AnimationCurve = Curve.EaseInOut });

    private static Widget Stage(Action<SKCanvas> draw, params IEnumerable<Widget> moving)
    {
        var picture = new Artwork((canvas, size) =>
        {
            // Maps the 420 by 190 drawing space onto the size the artwork really gets, so the
            // callbacks can use fixed numbers. At 840 by 380 both factors would be 2.
            canvas.Scale(size.Width / STAGE_WIDTH, size.Height / STAGE_HEIGHT);
            draw(canvas);
        })
        { Width = STAGE_WIDTH, Height = STAGE_HEIGHT };
        return new Panel
        {
            Anchor = Anchor.Top,
            Width = STAGE_WIDTH,
            Height = STAGE_HEIGHT,
            Color = Well.WithAlpha(0.8f),
            Children = [picture, .. moving],
        };
    }

    private static void DrawFloor(SKCanvas canvas)
    {
        // The shading starts at 120, above the floor's upper edge at 140, so the floor begins
        // about 29% of the way into the blend and not at its lightest tone.
        using var floor = Sketch.Shaded(120, STAGE_HEIGHT, Palette.Steel.Darker(0.55f), Palette.Tar.Darker(0.3f));
        canvas.DrawRect(0, 140, STAGE_WIDTH, STAGE_HEIGHT - 140, floor);
        using var line = Sketch.Pen(Palette.SafetyYellow.WithAlpha(0.5f), 3);
        line.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        canvas.DrawLine(0, 176, STAGE_WIDTH, 176, line);
    }

    private static void DrawTurntable(SKCanvas canvas)
    {
        DrawFloor(canvas);
        using var top = Sketch.Shaded(128, 160, Palette.Steel.Lighter(0.1f), Palette.Steel.Darker(0.4f));
        using var edge = Sketch.Pen(Ink, 3);
        var disc = SKRect.Create(STAGE_WIDTH / 2 - 120, 126, 240, 34);
        canvas.DrawOval(disc, top);
        canvas.DrawOval(disc, edge);
    }

    private static void DrawTurnArrow(SKCanvas canvas)
    {
        using var pen = Sketch.Pen(Accent, 5);
        pen.StrokeCap = SKStrokeCap.Round;
        var arc = SKRect.Create(STAGE_WIDTH / 2 - 140, 112, 280, 66);
        canvas.DrawArc(arc, 25, 130, useCenter: false, pen);
        using var head = Sketch.Brush(Accent);
        // The arc's oval is centred at (210, 145), and 25 plus 130 degrees ends it at 155, which
        // is about (83, 159). This point at (84, 160) puts the head on that end, so a change to
        // the arc's box or angles has to be carried over here.
        var tip = new SKPoint(STAGE_WIDTH / 2 - 126, 160);
        using var arrow = Sketch.Polygon(tip + new SKPoint(-6, -14), tip + new SKPoint(12, -2), tip + new SKPoint(-10, 8));
        canvas.DrawPath(arrow, head);
    }

    /// <summary>A car's bare frame as the workshop holds it, in rust and steel.</summary>
    private static void Structure(SKCanvas canvas)
    {
        var middle = STAGE_WIDTH / 2;
        using var body = Sketch.Shaded(60, 128, Palette.Rust.Lighter(0.15f), Palette.Rust.Darker(0.35f));
        using var edge = Sketch.Pen(Ink, 3);
        // Listed clockwise from the lower left corner. The flat bottom at 128 is also the height
        // of the wheel's centre, so the tyre covers the edge of the body.
        using var shell = Sketch.Polygon(
            new(middle - 118, 128), new(middle - 120, 100), new(middle - 70, 92), new(middle - 40, 62),
            new(middle + 44, 62), new(middle + 78, 92), new(middle + 120, 98), new(middle + 122, 128));
        canvas.DrawPath(shell, body);
        canvas.DrawPath(shell, edge);
        using var glass = Sketch.Brush(Palette.Teal.Darker(0.2f));
        using var window = Sketch.Polygon(new(middle - 56, 92), new(middle - 32, 70), new(middle + 38, 70), new(middle + 62, 92));
        canvas.DrawPath(window, glass);
        canvas.DrawPath(window, edge);
        using var tyre = Sketch.Brush(Ink);
        using var hub = Sketch.Brush(Palette.Steel);
        // The only wheel in the drawing. The other side stays bare, which the attaching window
        // uses for its ring.
        canvas.DrawCircle(middle + 78, 128, 24, tyre);
        canvas.DrawCircle(middle + 78, 128, 10, hub);
        using var lamp = Sketch.Brush(Palette.Cream);
        canvas.DrawRoundRect(SKRect.Create(middle + 108, 102, 12, 8), 3, 3, lamp);
    }

    /// <summary>An old armchair as the renovation stand holds it.</summary>
    private static void Armchair(SKCanvas canvas)
    {
        var middle = STAGE_WIDTH / 2;
        using var cloth = Sketch.Shaded(40, 130, Palette.Brick.Lighter(0.15f), Palette.Brick.Darker(0.35f));
        using var edge = Sketch.Pen(Ink, 3);
        using var wood = Sketch.Brush(Palette.Dust.Darker(0.3f));
        var back = SKRect.Create(middle - 56, 34, 112, 70);
        var seat = SKRect.Create(middle - 62, 92, 124, 26);
        var left = SKRect.Create(middle - 82, 70, 28, 50);
        var right = SKRect.Create(middle + 54, 70, 28, 50);
        // The legs come first so that the cloth drawn afterwards covers their upper ends.
        foreach (var leg in (float[])[middle - 70, middle + 60])
            canvas.DrawRect(leg, 118, 10, 16, wood);
        // Each part is filled and outlined before the next, so the arms, being last, cover the
        // ends of back and seat. The brush shades by height on the stage, so parts at the same
        // height match in tone.
        foreach (var part in (SKRect[])[back, seat, left, right])
        {
            canvas.DrawRoundRect(part, 12, 12, cloth);
            canvas.DrawRoundRect(part, 12, 12, edge);
        }

        using var stain = Sketch.Brush(Palette.Dust.Darker(0.4f).WithAlpha(0.5f));
        canvas.DrawOval(SKRect.Create(middle - 20, 50, 34, 18), stain);
    }

    /// <summary>A car door, rusty on the right, freshly sprayed on the left.</summary>
    private static void DrawDoor(SKCanvas canvas)
    {
        DrawFloor(canvas);
        var door = SKRect.Create(STAGE_WIDTH / 2 - 130, 30, 260, 112);
        using var rust = Sketch.Shaded(door.Top, door.Bottom, Palette.Rust.Lighter(0.1f), Palette.Rust.Darker(0.4f));
        using var paint = Sketch.Shaded(door.Top, door.Bottom, Palette.Teal.Lighter(0.25f), Palette.Teal.Darker(0.2f));
        using var edge = Sketch.Pen(Ink, 3);
        canvas.DrawRoundRect(door, 14, 14, rust);
        canvas.Save();
        // Limits the fresh paint to the left of x = 220, ten past the middle. The same rounded
        // shape is then filled again, which keeps the door's corners and leaves a straight border.
        // Without the restore afterwards, the spots, window and outline would be cut off too.
        canvas.ClipRect(door with { Right = door.MidX + 10 });
        canvas.DrawRoundRect(door, 14, 14, paint);
        canvas.Restore();
        using var spots = Sketch.Brush(Palette.Tar.WithAlpha(0.35f));
        // The remainders scatter nine rust spots the same way each time. They start 30 right of
        // the middle, beyond the painted part, and the largest x offset is 87, which keeps them
        // inside the door's right edge.
        for (var i = 0; i < 9; i++)
            canvas.DrawCircle(door.MidX + 30 + (i * 29) % 90, door.Top + 18 + (i * 41) % 80, 3 + i % 4, spots);
        using var glass = Sketch.Brush(Palette.Steel.Darker(0.3f));
        using var frame = Sketch.Polygon(
            new(door.Left + 26, door.Top + 48), new(door.Left + 70, door.Top + 10), new(door.Right - 24, door.Top + 10),
            new(door.Right - 24, door.Top + 48));
        canvas.DrawPath(frame, glass);
        // The outline comes after paint, spots and window, so that its full width stays visible
        // over their edges.
        canvas.DrawRoundRect(door, 14, 14, edge);
        using var handle = Sketch.Brush(Palette.Steel.Lighter(0.2f));
        canvas.DrawRoundRect(SKRect.Create(door.Right - 60, door.Top + 58, 34, 8), 4, 4, handle);
    }
}
