namespace Rustvale.Game.World;

/// <summary>What a thing is made of, which decides the bins and machines that take it.</summary>
public enum InteractableMaterials
{
    None = 0,
    Metal = 1,
    Paper = 2,
    Plastic = 3,
    Mixed = 4,
}
