namespace Rustvale.Game.Persistence.Sections;

/// <summary>Whether the player has answered the request for a rating.</summary>
public sealed class SavableRating() : SavableSection<SavableRatingData>("Rating")
{
    public bool RateUsClicked { get => Data.RateUsClicked; set => Data.RateUsClicked = value; }
}

public sealed class SavableRatingData
{
    public bool RateUsClicked { get; set; }
}
