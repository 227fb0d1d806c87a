using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.UI.Tutorial;

/// <summary>Holds the tutorial's windows: the one generic window, whose text the type picks, and the animated ones.</summary>
public sealed class TutorialPanel : Component
{
    // A window's close runs only the callback of its latest request.
    private readonly Dictionary<TimeDelayedPanel, Action?> callbacks = [];

    /// <summary>The generic window, a <see cref="TimeDelayedPanel"/> like the animated ones.</summary>
    public required Widget GenericTutorialPanel { get; init; }

    public required Label GenericTutorialLocalize { get; init; }

    public IReadOnlyList<AnimatedTutorialWindow> TutorialWindows { get; init; } = [];

    public static string TermOf(TutorialType tutorialType) => $"{tutorialType}TutorialDesc";

    /// <summary>Shows the generic window with the type's text; one already open takes the new text at once.</summary>
    public void SetupPanel(TutorialType tutorialType)
    {
        GenericTutorialLocalize.Term = TermOf(tutorialType);
        GenericTutorialPanel.Active = true;
    }

    /// <summary>Shows the type's animated window, whose close then runs the callback. A type without one shows nothing.</summary>
    public void SetupAnimatedPanel(AnimatedTutorialType animatedTutorialType, Action? callback)
    {
        if (TutorialWindows.FirstOrDefault(each => each.AnimatedTutorialType == animatedTutorialType) is not { } window)
            return;

        var panel = window.TimeDelayedPanel;
        if (!callbacks.ContainsKey(panel))
            panel.PanelClosed += () => Closed(panel);
        callbacks[panel] = callback;
        panel.GameObject.Active = true;
    }

    // A window also closes when the scene goes, which asks for nothing more.
    private void Closed(TimeDelayedPanel panel)
    {
        var callback = callbacks.GetValueOrDefault(panel);
        callbacks[panel] = null;
        if (IsRunning)
            callback?.Invoke();
    }
}
