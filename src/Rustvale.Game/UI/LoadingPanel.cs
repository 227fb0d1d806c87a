using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>Covers the screen while the game starts or a scene loads.</summary>
public sealed class LoadingPanel : Component
{
    private const string LOADING_TERM = "TextLoading";
    private const int MOST_DOTS = 3;

    private Routine? loadingTextUpdater;

    /// <summary>The label with the cycling dots.</summary>
    public required Label LoadingLabel { get; init; }

    public required Bar LoadingBar { get; init; }

    /// <summary>The label for the caller's text.</summary>
    public required Label LoadingText { get; init; }

    public void Show(string loadingText)
    {
        LoadingText.Text = loadingText;
        GameObject.Active = true;
        loadingTextUpdater?.Stop();
        loadingTextUpdater = StartRoutine(CycleDots());
    }

    public void Hide()
    {
        ResetBar();
        GameObject.Active = false;
    }

    public void ResetBar()
    {
        loadingTextUpdater?.Stop();
        loadingTextUpdater = null;
        LoadingLabel.Active = false;
        LoadingBar.Value = 0;
    }

    /// <summary>Moves the bar forward, and never back.</summary>
    public void UpdateBarValue(float value)
    {
        if (value > LoadingBar.Value)
            LoadingBar.Value = value;
    }

    private IEnumerable<Wait> CycleDots()
    {
        LoadingLabel.Term = LOADING_TERM;
        LoadingLabel.Active = true;
        for (var dots = 1; ; dots = dots % MOST_DOTS + 1)
        {
            LoadingLabel.Suffix = new string('.', dots);
            yield return Wait.Seconds(1);
        }
    }
}
