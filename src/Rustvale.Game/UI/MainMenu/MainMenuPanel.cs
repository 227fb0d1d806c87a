/*
 * Takes the menu from a locked state to a started game. OnCreate locks the menu and wires the
 * buttons; OnGameLoaded then either shows the privacy notice or goes straight to the consent step,
 * to which accepting the notice also leads. Consent runs through callbacks and ends in Unlock,
 * which starts the reminders and frees the buttons. Starting a game announces it, creates the new
 * state and loads the game scene.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Ads;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.UI.Settings;

namespace Rustvale.Game.UI.MainMenu;

/// <summary>
/// The main menu's buttons, which stay locked until the privacy notice has been accepted once and the player has been
/// asked about advertising.
/// </summary>
public sealed class MainMenuPanel : Component
{
    public event Action? PPAccepted;
    public event Action? StartGameClicked;

    public required Widget MainMenuCanvasGroup { get; init; }
    public required Button StartGameButton { get; init; }
    public required Button OptionsButton { get; init; }
    public required Button ExitGameButton { get; init; }
    public required Button SocialButton { get; init; }
    public required Button CommunityButton { get; init; }
    public required Widget PpPanel { get; init; }
    public required Button PolicyButton { get; init; }
    public required Button AcceptButton { get; init; }
    public required OptionsPanel OptionsPanel { get; init; }

    /// <summary>
    /// OnCreate does not begin the consent step, so a caller has to run this: a player who accepted
    /// earlier is shown no notice, and the menu would stay locked.
    /// </summary>
    public void OnGameLoaded()
    {
        PpPanel.Active = !OptionsPanel.PpShown;
        if (OptionsPanel.PpShown)
            HandleGdpr();
    }

    protected override void OnCreate()
    {
        MainMenuCanvasGroup.Interactable = false;
        StartGameButton.Clicked += OnStartGameClicked;
        OptionsButton.Clicked += () => OptionsPanel.GameObject.Active = true;
        ExitGameButton.Clicked += App.Quit;
        AcceptButton.Clicked += OnPrivacyPolicyAccepted;

        var links = App.Registry.Find<ExternalLinks>();
        Link(PolicyButton, links?.PrivacyPolicy);
        Link(SocialButton, links?.Social);
        Link(CommunityButton, links?.Community);
    }

    private void Link(Button button, WebLink? link)
    {
        // A missing link, or no registered ExternalLinks at all, hides the button instead of
        // leaving one that does nothing.
        button.Active = link is not null;
        if (link is not null)
            button.Clicked += () => App.Registry.Get<IBrowser>().Open(link);
    }

    private void OnPrivacyPolicyAccepted()
    {
        // Set before the event, so that a subscriber to PPAccepted already finds the notice marked
        // as shown.
        OptionsPanel.PpShown = true;
        PPAccepted?.Invoke();
        PpPanel.Active = false;
        HandleGdpr();
    }

    /// <summary>Asks about advertising, and starts the videos only if the answer allows them. Every way out unlocks.</summary>
    private void HandleGdpr()
    {
        if (App.IsDevelopmentBuild)
        {
            Unlock();
            return;
        }

        if (App.Registry.Find<IConsent>() is not { } consent)
        {
            App.Log.Warning("Nobody asks about advertising here, so there are no videos.");
            Unlock();
            return;
        }

        consent.RequestConsentInfoUpdate(error => OnConsentInfoUpdated(consent, error));
    }

    private void OnConsentInfoUpdated(IConsent consent, string? error)
    {
        if (error is not null)
        {
            EndConsentStep(error);
            return;
        }

        consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            // A form that ends without an error can still leave ad requests disallowed, so both
            // are checked. The consent is handed over before Init, so the manager has it when it
            // starts.
            if (formError is null && consent.CanRequestAds)
            {
                AdMediationManager.Instance.SetConsent(true);
                AdMediationManager.Instance.Init();
            }

            EndConsentStep(formError);
        });
    }

    private void EndConsentStep(string? error)
    {
        // An error is only logged; returning here would keep the player locked out of the menu.
        if (error is not null)
            App.Log.Error($"Advertising consent: {error}");
        Unlock();
    }

    // Reminders start on every way out. The answer may come after the menu has been left.
    private void Unlock()
    {
        NotificationsManager.Instance.Init();
        if (!IsDestroyed)
            MainMenuCanvasGroup.Interactable = true;
    }

    private void OnStartGameClicked()
    {
        // Subscribers run first, before the new state is created and the scene change is
        // requested.
        StartGameClicked?.Invoke();
        GameStateManager.Instance.CreateNewGame();
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(SceneType.Game);
    }
}
