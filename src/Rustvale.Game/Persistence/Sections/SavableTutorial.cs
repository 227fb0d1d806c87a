namespace Rustvale.Game.Persistence.Sections;

/// <summary>The tutorials that the player has seen.</summary>
public sealed class SavableTutorial() : SavableSection<SavableTutorialData>("Tutorial")
{
    public List<TutorialType> ShownTutorials => Data.ShownTutorials;
    public List<AnimatedTutorialType> ShownAnimatedTutorials => Data.ShownAnimatedTutorials;
}

public sealed class SavableTutorialData
{
    public List<TutorialType> ShownTutorials { get; set; } = [];
    public List<AnimatedTutorialType> ShownAnimatedTutorials { get; set; } = [];
}
