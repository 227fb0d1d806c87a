using Material.Icons;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Controls;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the on-screen controls: quiet sticks and buttons of glass that hug the edges, each with its key on it,
/// a crosshair, and the look pad behind them all.
/// </summary>
internal static class ControlsScreen
{
    private const float STICK_SIZE = 144;
    private const float JUMP_HEIGHT = 7 * GAP;
    private const float EDGE = 4 * GAP;

    /// <summary>What an interaction button keeps on its left for its key, so that the caption is centred in the rest.</summary>
    private const float KEY_ROOM = 4 * GAP;

    /// <summary>How high the controls along the bottom stand, leaving room for the keys under the sticks.</summary>
    private const float BASELINE = EDGE + 2 * GAP;

    public static InteractionPanel Build()
    {
        var lookPad = new PointerArea { Name = "Look pad", Active = false };
        lookPad.GameObject.Add(new SimpleRepeatButton());

        var crosshair = new Panel
        {
            Name = "Crosshair",
            Active = false,
            Anchor = Anchor.Centre,
            Width = GAP,
            Height = GAP,
            Radius = GAP / 2,
            Color = Text.WithAlpha(0.85f),
            Border = Well.WithAlpha(0.7f),
            BlocksPointer = false,
        };

        var movementStick = Stick("Movement stick", "WalkKeys");
        movementStick.Margin = new Edges(Left: EDGE, Bottom: BASELINE);
        movementStick.Anchor = Anchor.BottomLeft;

        // The key is its caption, in the colour of what can be worked.
        var jumpButton = new Button("SpaceKey")
        {
            Name = "Jump button",
            Active = false,
            Anchor = Anchor.BottomRight,
            Margin = new Edges(Right: EDGE, Bottom: BASELINE),
            Height = JUMP_HEIGHT,
            Radius = JUMP_HEIGHT / 2,
            Icon = MaterialIconKind.ChevronDoubleUp,
            Look = ButtonLook.Glass with { Caption = Accent },
        };

        var rotationStick = Stick("Rotation stick", "RotateKey");
        rotationStick.Anchor = Anchor.BottomRight;
        rotationStick.Margin = new Edges(Right: EDGE + 22 * GAP, Bottom: BASELINE);

        var first = InteractionButton("First interaction", Key.E, "EKey");
        var second = InteractionButton("Second interaction", Key.Q, "QKey");
        var right = new Column
        {
            Name = "Interactions on the right",
            Anchor = Anchor.Right,
            Margin = new Edges(Right: EDGE, Top: 2 * STICK_SIZE / 3),
            Spacing = 2 * GAP,
            Children = [first.Button, second.Button],
        };
        var bottom = new Row
        {
            Name = "Interactions at the bottom",
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: BASELINE),
            Spacing = 2 * GAP,
        };

        var crane = CraneControls();
        var (brake, gas) = Pedals();
        var root = new Widget
        {
            Children =
            [
                lookPad, crosshair, movementStick, rotationStick, jumpButton, right, bottom,
                crane.Left, crane.Right, crane.Magnet, crane.Exit, brake.Button, gas.Button,
            ],
        };
        return root.GameObject.Add(new InteractionPanel
        {
            InteractButton = first,
            SecondInteractButton = second,
            JumpButton = jumpButton,
            Cursor = crosshair,
            RotationScreen = lookPad,
            MovementJoystick = movementStick,
            RotationJoystick = rotationStick,
            RightInteractionButtonsContainer = right,
            BottomInteractionButtonsContainer = bottom,
            TowerCraneLeftJoystick = crane.Left,
            TowerCraneRightJoystick = crane.Right,
            TowerCraneMagnetButton = crane.Magnet,
            ExitCraneButton = crane.Exit,
            BreakPedalButton = brake,
            GasPedalButton = gas,
        });
    }

    /// <summary>A car's two pedals in the corner where the jump button was, gas on the outside, each with its keys.</summary>
    private static (InteractButton Brake, InteractButton Gas) Pedals()
    {
        const float WIDTH = 14 * GAP;
        const float HEIGHT = 15 * GAP;
        var gas = Pedal("Gas", "GasKeys", MaterialIconKind.ChevronDoubleUp, right: EDGE);
        var brake = Pedal("Brake", "BrakeKeys", MaterialIconKind.ChevronDoubleDown, right: EDGE + WIDTH + 2 * GAP);
        return (brake, gas);

        static InteractButton Pedal(string term, string keyTerm, MaterialIconKind icon, float right)
        {
            // The keys stand in the pedal's foot rather than under it, so that they belong to the pedal they drive.
            var keys = KeyCap(keyTerm, underneath: true);
            keys.Offset = new Vector2(0, GAP);
            var button = new Button(term)
            {
                Name = term + " pedal",
                Active = false,
                Anchor = Anchor.BottomRight,
                Margin = new Edges(Right: right, Bottom: BASELINE),
                Width = WIDTH,
                Height = HEIGHT,
                Radius = 2 * GAP,
                Icon = icon,
                Look = ButtonLook.Glass,
                Children = [keys],
            };
            return button.GameObject.Add(new InteractButton { Button = button, Text = button.Label });
        }
    }

    /// <summary>
    /// The cabin's controls: the arm and trolley stick where the walking stick was, the magnet's up-and-down stick in the
    /// other corner, with the magnet's switch beside it and the way out above.
    /// </summary>
    private static (Joystick Left, Joystick Right, Button Magnet, Button Exit) CraneControls()
    {
        var left = Stick("Crane arm stick", "WalkKeys");
        left.Anchor = Anchor.BottomLeft;
        left.Margin = new Edges(Left: EDGE, Bottom: BASELINE);

        var right = Stick("Crane magnet stick", "CraneHeightKeys");
        right.Axes = JoystickAxes.Vertical;
        right.Anchor = Anchor.BottomRight;
        right.Margin = new Edges(Right: EDGE, Bottom: BASELINE);

        // As the jump button, whose place it takes: the key is its caption, and the icon shows whether the magnet is on.
        var magnet = new Button("SpaceKey")
        {
            Name = "Magnet button",
            Active = false,
            Anchor = Anchor.BottomRight,
            Margin = new Edges(Right: EDGE + STICK_SIZE + 3 * GAP, Bottom: BASELINE + (STICK_SIZE - JUMP_HEIGHT) / 2),
            Height = JUMP_HEIGHT,
            Radius = JUMP_HEIGHT / 2,
            Icon = MaterialIconKind.Magnet,
            Look = ButtonLook.Glass with { Caption = Accent },
        };

        var exit = new Button(nameof(Game.World.InteractionTypes.Exit))
        {
            Name = "Exit crane button",
            Active = false,
            Anchor = Anchor.BottomRight,
            Margin = new Edges(Right: EDGE, Bottom: BASELINE + STICK_SIZE + 5 * GAP),
            Width = 24 * GAP,
            Height = 7 * GAP,
            Radius = 7 * GAP / 2,
            Look = ButtonLook.Glass,
            Padding = new Edges(Left: KEY_ROOM),
            Children = [KeyCap("QKey", underneath: false)],
        };

        return (left, right, magnet, exit);
    }

    private static Joystick Stick(string name, string keyTerm) => new()
    {
        Name = name,
        Active = false,
        Width = STICK_SIZE,
        Height = STICK_SIZE,
        Children = [KeyCap(keyTerm, underneath: true)],
    };

    private static InteractButton InteractionButton(string name, Key key, string keyTerm)
    {
        // The caption is set to the type on offer; it begins as one so that the button is laid out for a caption.
        var button = new Button(nameof(Game.World.InteractionTypes.Move))
        {
            Name = name,
            Active = false,
            Width = 30 * GAP,
            Height = 7 * GAP,
            Look = ButtonLook.Glass,
            Radius = 7 * GAP / 2,
            Padding = new Edges(Left: KEY_ROOM),
            Children = [KeyCap(keyTerm, underneath: false)],
        };
        return button.GameObject.Add(new InteractButton { Button = button, Text = button.Label, Key = key });
    }

    /// <summary>The key that works a control: under a stick, or inside a button on its left.</summary>
    private static Panel KeyCap(string term, bool underneath) => new()
    {
        Anchor = underneath ? Anchor.Bottom : Anchor.Left,
        Offset = underneath ? new Vector2(0, -3 * GAP) : Vector2.Zero,
        Margin = underneath ? default : new Edges(Left: 2 * GAP - KEY_ROOM),
        Padding = (GAP, GAP / 4),
        MinWidth = 3 * GAP,
        Color = Well.WithAlpha(0.55f),
        Border = Text.WithAlpha(0.35f),
        Radius = GAP / 2,
        BlocksPointer = false,
        Children =
        [
            new Label(term)
            {
                Size = SMALL_TEXT,
                Weight = FontWeight.Bold,
                Align = TextAlign.Centre,
                Wraps = false,
                Color = Accent,
            },
        ],
    };
}
