using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Settings;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the heads-up display, which hugs the edges, and of the pause menu.</summary>
internal static class HudScreen
{
    public static MainscreenPanel Build(OptionsPanel optionsPanel)
    {
        var menuButton = new Button("EscapeKey")
        {
            Name = "Menu button",
            Icon = MaterialIconKind.Menu,
            Look = ButtonLook.Glass,
            Anchor = Anchor.TopRight,
        };
        var frameRate = new Label { Size = SMALL_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre, Width = 10 * GAP };
        var fpsCounter = Strip(Anchor.TopLeft, frameRate).With(new FPSCounter { Text = frameRate });
        var keys = Strip(
            Anchor.BottomLeft, KeyHint("WalkKeys", "WalkHint"), KeyHint("SpaceKey", "JumpHint"), KeyHint("TabKey", "CursorHint"));
        var notices = SharedPanels.Notifications();
        var pauseMenu = PauseMenu();
        var toolsBelt = ToolsBeltScreen.Build();

        var edges = new Widget { Padding = 2 * GAP, Children = [menuButton, fpsCounter, keys, toolsBelt.Widget] };
        return new Canvas { Children = [edges, notices.Widget, pauseMenu.Widget] }.GameObject.Add(new MainscreenPanel
        {
            MenuButton = menuButton,
            FpsCounter = fpsCounter,
            MenuPanel = pauseMenu,
            OptionsPanel = optionsPanel,
            IngameNotificationsPanel = notices,
            ToolsBeltPanel = toolsBelt,
        });
    }

    private static MenuPanel PauseMenu()
    {
        var resume = new Button("BackToGame") { Icon = MaterialIconKind.Play, Look = ButtonLook.Primary };
        var options = new Button("Options") { Icon = MaterialIconKind.Cog };
        var leave = new Button("BackToMenu") { Icon = MaterialIconKind.ExitToApp };
        var buttons = new Column { Spacing = 2 * GAP, Children = [resume, options, leave] };

        var window = Furniture.Window("PauseMenu", close: null, buttons, width: 400);
        window.Escaped += resume.Click;
        return window.GameObject.Add(new MenuPanel
        {
            BackToGameButton = resume,
            OptionsButton = options,
            BackToMenuButton = leave,
        });
    }

    private static Panel Strip(Anchor anchor, params IEnumerable<Widget> children) => new()
    {
        Anchor = anchor,
        Color = Glass,
        Padding = (2 * GAP, GAP),
        BlocksPointer = false,
        Children = [new Row { Spacing = 3 * GAP, Children = children }],
    };

    private static Row KeyHint(string keyTerm, string term) => new()
    {
        Children =
        [
            new Label(keyTerm) { Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = Accent, Wraps = false },
            new Label(term) { Size = SMALL_TEXT, Wraps = false },
        ],
    };
}
