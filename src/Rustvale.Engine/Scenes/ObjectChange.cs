namespace Rustvale.Engine.Scenes;

/// <summary>What happened to an object that physics, drawing or widgets mirror.</summary>
internal enum ObjectChange
{
    /// <summary>Its place, rotation or scale in the world.</summary>
    Pose,

    /// <summary>It, or an object above it, has a new parent.</summary>
    Parent,

    /// <summary>A child came, left or moved in the order.</summary>
    Children,
    Layer,
}
