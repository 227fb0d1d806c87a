using Rustvale.Content;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tools.Gallery;

/// <summary>Views of what the renderer can do, apart from any scene.</summary>
internal static class RenderingViews
{
    public static IEnumerable<View> All => [new("surfaces", Surfaces)];

    private static void Surfaces(Studio studio)
    {
        studio.Root.Add(new GameObject("Ground").At(0, -200, 0))
            .Add(new MeshRenderer(Block(200, Surface.Dirt, Palette.Dust, 0.3f)) { CastsShadow = false, IsBackdrop = true });
        Color[] colors = [Palette.Cream, Palette.Teal, Palette.Steel, Palette.Steel, Palette.Dust, Palette.Tar, Palette.Brick, Palette.Dust];
        foreach (var surface in Enum.GetValues<Surface>())
        {
            var (row, column) = Math.DivRem((int)surface, 8);
            studio.Root.Add(new GameObject($"{surface}").At(column * 1.5f - 5.25f, row * 1.3f, row * 2, yaw: 25))
                .Add(new MeshRenderer(Block(1, surface, colors[(column + row * 4) % 8], 0.35f)));
        }

        studio.Look(from: new(0, 2.4f, -5.6f), at: new(0, 1, 0));
    }

    private static Mesh Block(float size, Surface surface, Color color, float wear) =>
        Shape.Box(size, size, size, bevel: 0.02f).Grounded().Painted(color, surface, wear).ToMesh();
}
