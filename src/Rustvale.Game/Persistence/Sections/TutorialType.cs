namespace Rustvale.Game.Persistence.Sections;

/// <summary>The tutorial pages that are shown once. Saves hold the numbers.</summary>
public enum TutorialType
{
    None = 0,
    Garage = 1,
    Warehouse = 2,
    Market = 3,
    Crane = 4,
    Scrappress = 5,
    MeltingPot = 6,
    Cart = 7,
    Cargo = 8,
    Incinerator = 9,
    CarCrusher = 10,
    Gate = 11,
    FranksWorkplace = 12,
    StationRotation = 13,
    Painting = 14,
    Attaching = 15,
    Game = 16,
    Shredder = 17,
    Crafting = 18,
}
