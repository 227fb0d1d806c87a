using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>The feedback form: an address for the answer, and a message. The mail manager checks and sends them.</summary>
public sealed class MailsPanel : Component
{
    /// <summary>Raised with the address and the message as they stand; the form closes right after.</summary>
    public event Action<string, string>? SendMessageClicked;

    public required Button CloseButton { get; init; }
    public required Button SendButton { get; init; }
    public required TextField EmailInputField { get; init; }
    public required TextField MessageInputField { get; init; }

    public void SetPanelVisibility(bool isOn) => GameObject.Active = isOn;

    protected override void OnCreate()
    {
        CloseButton.Clicked += () => SetPanelVisibility(false);
        SendButton.Clicked += OnSendButtonClicked;
    }

    // The texts stay, so that a refused address can be put right without typing the message again.
    private void OnSendButtonClicked()
    {
        SendMessageClicked?.Invoke(EmailInputField.Text, MessageInputField.Text);
        SetPanelVisibility(false);
    }
}
