/*
 * Builds a concrete pad as one structure: a grid of slabs, a darker bed under the joints and a
 * striped kerb form the mesh, and a single box stands for all of it.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>Concrete to build on.</summary>
public static class Paving
{
    /// <summary>The height of a pad, low enough to step onto.</summary>
    public const float PAD_HEIGHT = .14f;

    private const float SLAB = 2.2f, JOINT = .03f, FOUNDATION = 1;

    /// <summary>Concrete slabs, with a painted kerb along the +Z edge.</summary>
    public static Structure Pad(float width, float depth)
    {
        const float KERB = .22f;

        // Whole slabs are fitted, not cut: width 5 gives 2 columns, each 2.5 across. Width and
        // depth must be over 1.1, or a count rounds to zero and the next line divides by it.
        var (columns, rows, stones) = ((int)MathF.Round(width / SLAB), (int)MathF.Round(depth / SLAB), (int)width);
        var (across, along) = (width / columns, (depth - KERB) / rows);
        var slabs = Shape.Box(across - JOINT, PAD_HEIGHT, along - JOINT).Repeated(columns, x: across).Repeated(rows, z: along);
        var kerbstone = Shape.Taper(width / stones - .01f, PAD_HEIGHT + .01f, KERB, width / stones - JOINT, KERB - .05f);
        var kerb = Enumerable.Range(0, stones).Select(i => kerbstone
            .At((i + .5f) * width / stones - width / 2, 0, (depth - KERB) / 2)
            .Painted(i % 2 == 0 ? Palette.Cream.Darker(.1f) : Palette.Brick, Surface.Concrete, wear: .5f));
        // Its top lies .015 below the slabs, so it shows dark in the gaps.
        var joints = Shape.Box(width - .1f, PAD_HEIGHT - .03f, depth - .1f).Concrete(darker: .6f);
        Shape pad = [slabs.At(0, 0, -KERB / 2).Concrete(), joints, .. kerb];
        return new Structure("Pad", pad.At(0, PAD_HEIGHT / 2, 0).ToMesh(grounded: false))
        {
            Boxes = [new(new(-width / 2, -FOUNDATION, -depth / 2), new(width / 2, PAD_HEIGHT, depth / 2))],
        };
    }
}
