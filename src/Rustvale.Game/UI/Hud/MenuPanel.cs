using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>The pause menu.</summary>
public sealed class MenuPanel : Component
{
    public event Action? OptionsButtonClicked;
    public event Action? BackToMenuClicked;
    public event Action? AchievementsClicked;

    public required Button BackToGameButton { get; init; }
    public required Button OptionsButton { get; init; }
    public required Button BackToMenuButton { get; init; }

    /// <summary>Opens the achievements page, in a scene that has one.</summary>
    public Button? AchievementsButton { get; init; }

    /// <summary>Opens the feedback form, which the display's look wires it to.</summary>
    public required Button ContactUsButton { get; init; }

    public void SetPanelVisibility(bool isOn) => GameObject.Active = isOn;

    public void SetContactUsVisibility(bool isOn) => ContactUsButton.GameObject.Active = isOn;

    protected override void OnCreate()
    {
        BackToGameButton.Clicked += () => SetPanelVisibility(false);
        OptionsButton.Clicked += () => OptionsButtonClicked?.Invoke();
        BackToMenuButton.Clicked += () => BackToMenuClicked?.Invoke();
        AchievementsButton?.Clicked += () => AchievementsClicked?.Invoke();
    }
}
