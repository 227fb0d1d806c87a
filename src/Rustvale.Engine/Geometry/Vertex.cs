using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Geometry;

/// <summary>A corner of a mesh. It carries its own finish, so a model of many materials is still drawn in one go.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal)
{
    /// <summary>Where the corner lies on the material's texture, from 0 to 1 with the origin at the bottom left.</summary>
    public Vector2 Uv { get; set; }

    /// <summary>Where the corner lies on its surface's pattern, in metres. Grain, ribs and streaks run along Y.</summary>
    public Vector2 Grain { get; set; }

    public Color Color { get; set; } = Color.White;

    public Surface Surface { get; set; }

    /// <summary>How far rust, chips and grime have got, from 0 (new) to 1 (nothing else left).</summary>
    public float Wear { get; set; }

    /// <summary>How much light a crease or the ground keeps from this corner, from 0 (none) to 1 (all).</summary>
    public float Occlusion { get; set; }
}
