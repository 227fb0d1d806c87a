using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Tutorial;

/// <summary>
/// The page that a new game opens with. It closes by its button, Esc or Enter, and while it is up the cursor is free, so
/// that the yard takes the mouse back as it closes.
/// </summary>
public sealed class FirstTutorialPage : Component, IFrameStep
{
    public required Button CloseButton { get; init; }

    public Key CloseKey { get; init; } = Key.Enter;

    public void OnFrame()
    {
        foreach (var input in App.Input.Events)
        {
            if (input is KeyEvent { IsDown: true, IsRepeat: false } key && key.Key == CloseKey)
            {
                CloseButton.Click();
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        var modal = GameObject.Get<Modal>();
        CloseButton.Clicked += () => modal.Active = false;
        modal.Escaped += CloseButton.Click;
    }
}
