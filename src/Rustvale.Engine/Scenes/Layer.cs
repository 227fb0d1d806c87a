namespace Rustvale.Engine.Scenes;

/// <summary>
/// One of 32 groups by which cameras, casts and collisions pick objects. Those from 8 up are the game's to name.
/// </summary>
public readonly record struct Layer(int Index)
{
    public static readonly Layer Default = new(0);

    /// <summary>Passed over by casts that name no layers.</summary>
    public static readonly Layer IgnoreRaycast = new(1);

    /// <summary>Drawn over the rest of the scene, so that hands and tools never sink into a wall.</summary>
    public static readonly Layer Overlay = new(2);
}
