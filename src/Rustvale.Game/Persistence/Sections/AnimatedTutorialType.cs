namespace Rustvale.Game.Persistence.Sections;

/// <summary>The animated hints that are shown once. Saves hold the numbers.</summary>
public enum AnimatedTutorialType
{
    None = 0,
    WorkshopRotating = 1,
    Painting = 2,
    Attaching = 3,
    RenewableRotating = 4,
}
