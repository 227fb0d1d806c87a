using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.UI;

namespace Rustvale.Game.Framework;

/// <summary>Changes the scene behind the loading panel.</summary>
public sealed class LoadingSceneManager : Component
{
    private Routine? loading;

    public required LoadingPanel LoadingPanel { get; init; }

    /// <summary>The term for each <see cref="LoadingTextType"/>.</summary>
    public required IReadOnlyList<string> LoadingTextTerms { get; init; }

    public bool IsLoading => loading is { IsRunning: true };

    public void LoadNextScene(SceneType nextSceneType, LoadingTextType loadingTextType = LoadingTextType.None)
    {
        LoadingPanel.Show(App.Localiser.Translate(LoadingTextTerms.ElementAtOrDefault((int)loadingTextType) ?? ""));
        loading?.Stop();
        loading = StartRoutine(Follow(App.Scenes.Load(nextSceneType.ToString())));
    }

    /// <summary>Builds the scene that comes next in the background, to be shown without a wait when it is loaded.</summary>
    public void Prepare(SceneType nextSceneType) => App.Scenes.Prepare(nextSceneType.ToString());

    /// <summary>Covers the screen for a wait that is no change of scene.</summary>
    public void ShowCover()
    {
        if (!IsLoading)
            LoadingPanel.Show("");
    }

    public void HideCover()
    {
        if (!IsLoading)
            LoadingPanel.Hide();
    }

    private IEnumerable<Wait> Follow(SceneLoad load)
    {
        while (!load.IsDone)
        {
            load.AllowActivation = load.Progress >= SceneLoad.READY;
            LoadingPanel.UpdateBarValue(load.Progress);
            yield return Wait.NextFrame;
        }

        LoadingPanel.Hide();
    }
}
