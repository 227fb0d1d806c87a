namespace Rustvale.Game.Garage.Assembly;

/// <summary>The role of an object in a structure.</summary>
public enum ComplexPartType
{
    None = 0,
    Part = 1,
    Base = 2,
}
