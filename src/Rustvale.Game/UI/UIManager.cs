using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Hud;

namespace Rustvale.Game.UI;

/// <summary>The hub through which a playable scene's managers reach its screens and hear from them.</summary>
public sealed class UIManager : Component
{
    public event Action? BackToMenuClicked;

    public required MainscreenPanel MainscreenPanel { get; init; }

    public void OnGameLoaded() => MainscreenPanel.MenuPanel.BackToMenuClicked += OnBackToMenuClicked;

    private void OnBackToMenuClicked()
    {
        BackToMenuClicked?.Invoke();
        MainManager.Instance.AudioManager.ShadowMuteMaster();
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(SceneType.MainMenu);
    }
}
