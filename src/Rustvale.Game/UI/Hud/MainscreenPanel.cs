using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Settings;

namespace Rustvale.Game.UI.Hud;

/// <summary>The root of the heads-up display: it holds every screen of a playable scene, and its own buttons.</summary>
public sealed class MainscreenPanel : Component, IFrameStep
{
    public required Button MenuButton { get; init; }
    public required Widget FpsCounter { get; init; }
    public required MenuPanel MenuPanel { get; init; }
    public required OptionsPanel OptionsPanel { get; init; }
    public required IngameNotificationsPanel IngameNotificationsPanel { get; init; }
    public required ToolsBeltPanel ToolsBeltPanel { get; init; }

    public void OnFrame()
    {
        if (App.Input.WasPressed(Key.Escape))
            MenuButton.Click();
    }

    protected override void OnStart()
    {
        MenuButton.Clicked += () => MenuPanel.SetPanelVisibility(true);
        MenuPanel.OptionsButtonClicked += OnOptionsButtonClicked;
        OptionsPanel.FPSToggled += isOn => FpsCounter.Active = isOn;
    }

    private void OnOptionsButtonClicked()
    {
        MenuPanel.SetPanelVisibility(false);
        OptionsPanel.GameObject.Active = true;
    }
}
