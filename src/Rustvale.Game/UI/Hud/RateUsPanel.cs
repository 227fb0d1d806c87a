using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>The request for a rating. Either button answers it and closes it; what follows is the rating's business.</summary>
public sealed class RateUsPanel : Component
{
    public event Action? RateUsSkipped;
    public event Action? AndroidRateUsClicked;

    public required Button RateButton { get; init; }
    public required Button SkipButton { get; init; }

    public void GoToTheStore() => AndroidRateUsClicked?.Invoke();

    public void OnRateUsSkipped() => RateUsSkipped?.Invoke();

    protected override void OnCreate()
    {
        RateButton.Clicked += () => Answer(GoToTheStore);
        SkipButton.Clicked += () => Answer(OnRateUsSkipped);
    }

    // Closed first, so that a request that the answer brings about at once is not hidden with it.
    private void Answer(Action answer)
    {
        GameObject.Active = false;
        answer();
    }
}
