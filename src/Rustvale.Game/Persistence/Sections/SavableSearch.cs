namespace Rustvale.Game.Persistence.Sections;

/// <summary>Whether the player has searched a trash bag yet.</summary>
public sealed class SavableSearch() : SavableSection<SavableSearchData>("Search")
{
    public bool FirstTrashbagSearched { get => Data.FirstTrashbagSearched; set => Data.FirstTrashbagSearched = value; }
}

public sealed class SavableSearchData
{
    public bool FirstTrashbagSearched { get; set; }
}
