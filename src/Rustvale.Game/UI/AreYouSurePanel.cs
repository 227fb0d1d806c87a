/*
 * Shows one question at a time from a settings record and sends each button to that record's
 * callback. Ask translates a term and builds the record; Show copies it onto the widgets and
 * activates the object. OnCreate wires the three buttons to Answer, which hides the dialog and
 * then runs the callback taken from the shared current record.
 */
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>The confirmation dialog. Each button hides it and then runs its callback, which may show it again.</summary>
public sealed class AreYouSurePanel : Component
{
    /// <summary>
    /// Set by Show and cleared by Hide. A second Show replaces it, so the earlier question's
    /// callbacks are dropped without being run.
    /// </summary>
    private AreYouSurePanelSettings? current;

    public required Button CloseButton { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Label DescriptionText { get; init; }
    public required IReadOnlyList<IconSprite> IconsSprites { get; init; }

    /// <summary>Asks a plain question, given as a term. Closing the dialog counts as no.</summary>
    public void Ask(string term, Action yes, Action? no = null, TermParameters? parameters = null) => Show(new()
    {
        DescriptionText = App.Localiser.Translate(term, parameters),
        LeftButtonText = App.Localiser.Translate("No"),
        RightButtonText = App.Localiser.Translate("Yes"),
        CloseButtonCallback = no,
        LeftButtonCallback = no,
        RightButtonCallback = yes,
    });

    public void Show(AreYouSurePanelSettings settings)
    {
        current = settings;
        CloseButton.Active = settings.ShowCloseButton;
        Caption(RightButton, settings.ShowRightButton, settings.RightButtonText, settings.RightButtonTextColor);
        Illustrate(RightButton, settings.ShowRightButtonImage, settings.RightButtonIcon);
        Caption(LeftButton, settings.ShowLeftButton, settings.LeftButtonText, settings.LeftButtonTextColor);
        Illustrate(LeftButton, settings.ShowLeftButtonImage, settings.LeftButtonIcon);
        DescriptionText.Text = settings.DescriptionText;
        GameObject.Active = true;
    }

    public void Hide()
    {
        current = null;
        GameObject.Active = false;
    }

    protected override void OnCreate()
    {
        // The lambda reads current at the click, not at wiring, so one subscription serves every
        // later showing.
        CloseButton.Clicked += () => Answer(current?.CloseButtonCallback);
        LeftButton.Clicked += () => Answer(current?.LeftButtonCallback);
        RightButton.Clicked += () => Answer(current?.RightButtonCallback);
    }

    private static void Caption(Button button, bool isShown, string text, Color color) =>
        (button.Active, button.Text, button.Label.Color) = (isShown, text, color);

    /// <summary>
    /// The first entry with the icon wins. Null clears a picture left by an earlier showing.
    /// </summary>
    private void Illustrate(Button button, bool isShown, ButtonsIcons icon) =>
        button.Icon = isShown ? IconsSprites.FirstOrDefault(entry => entry.ButtonIcon == icon).Sprite : null;

    private void Answer(Action? callback)
    {
        // Hiding comes first, so a callback that calls Show keeps its new question on screen. The
        // callback was read before this clears current.
        Hide();
        callback?.Invoke();
    }
}
