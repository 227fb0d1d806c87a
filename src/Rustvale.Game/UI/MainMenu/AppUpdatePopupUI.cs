using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.MainMenu;

/// <summary>Tells the player at boot that there is a newer version.</summary>
public sealed class AppUpdatePopupUI : Component
{
    public event Action? OnUpdateButtonClicked;

    public required Button UpdateButton { get; init; }

    protected override void OnCreate() => UpdateButton.Clicked += () => OnUpdateButtonClicked?.Invoke();
}
