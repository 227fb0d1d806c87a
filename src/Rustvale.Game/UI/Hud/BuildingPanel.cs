using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The prompt to attach a carried part to what is being built. It decides nothing: it shows, hides and reports.
/// </summary>
public sealed class BuildingPanel : Component, IFrameStep
{
    public event Action? AttachClicked;

    public required Button AttachButton { get; init; }

    /// <summary>The key that presses the button while it is shown.</summary>
    public Key Key { get; init; } = Key.F;

    public void ShowAttachButton() => AttachButton.GameObject.Active = true;

    public void HideAttachButton() => AttachButton.GameObject.Active = false;

    public void OnFrame()
    {
        if (AttachButton.GameObject.IsActiveInScene && App.Input.WasPressed(Key))
            OnAttachClicked();
    }

    protected override void OnStart() => AttachButton.Clicked += OnAttachClicked;

    private void OnAttachClicked()
    {
        HideAttachButton();
        AttachClicked?.Invoke();
    }
}
