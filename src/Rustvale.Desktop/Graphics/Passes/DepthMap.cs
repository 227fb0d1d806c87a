using System.Drawing;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>
/// The depth of everything that casts a shadow, seen from one direction. It is kept from frame to frame, and only the
/// tiles in which something has moved are drawn again, so a yard at rest costs nothing.
/// </summary>
internal sealed class DepthMap(Gpu gpu, int width, int height) : IDisposable
{
    private const int TILES = 64;

    private readonly RenderTarget target = new(gpu.Gl, InternalFormat.DepthComponent16, width, height);

    /// <summary>One bit for each tile, one number for each row of them.</summary>
    private readonly ulong[] stale = new ulong[TILES];

    public GpuTexture Texture => target.Texture;

    /// <summary>From the world to the map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>The texels that the last update drew again.</summary>
    public List<Rectangle> Redrawn { get; } = [];

    public void Update(PropList props, in Matrix4x4 matrix, bool inDetail)
    {
        Array.Fill(stale, matrix == Matrix ? 0 : ulong.MaxValue);
        Matrix = matrix;
        foreach (var place in props.Disturbed)
        {
            var (columns, rows) = TilesUnder(place);
            foreach (ref var row in stale.AsSpan(rows))
                row |= columns;
        }

        ListStaleTiles();
        if (Redrawn.Count == 0)
            return;

        target.Bind();
        gpu.Gl.Enable(EnableCap.ScissorTest);
        ClearStaleTiles();
        DrawCasters(props, inDetail);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose() => target.Dispose();

    private (ulong Columns, Range Rows) TilesUnder(in Bounds place)
    {
        var mapped = place.Transformed(Matrix);
        var from = Vector3.Clamp(mapped.Min * TILES, Vector3.Zero, new Vector3(TILES));
        var to = Vector3.Clamp(mapped.Max * TILES + Vector3.One, Vector3.Zero, new Vector3(TILES));
        var count = (int)to.X - (int)from.X;
        return (count == 0 ? 0 : ulong.MaxValue >> TILES - count << (int)from.X, (int)from.Y..(int)to.Y);
    }

    private void ListStaleTiles()
    {
        Redrawn.Clear();
        var (tileWidth, tileHeight) = (width / TILES, height / TILES);
        for (var row = 0; row < TILES; row++)
        {
            // Adding the lowest bit carries through the lowest run of bits, which takes that run out.
            for (var left = stale[row]; left != 0; left &= left + (1ul << BitOperations.TrailingZeroCount(left)))
            {
                var first = BitOperations.TrailingZeroCount(left);
                var count = BitOperations.TrailingZeroCount(~(left >> first));
                Redrawn.Add(new Rectangle(first * tileWidth, row * tileHeight, count * tileWidth, tileHeight));
            }
        }
    }

    /// <summary>Leaves drawing confined to the box around them all.</summary>
    private void ClearStaleTiles()
    {
        var all = Redrawn[0];
        foreach (var area in Redrawn)
        {
            gpu.Confine(area);
            gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
            all = Rectangle.Union(all, area);
        }

        gpu.Confine(all);
    }

    // A caster is drawn whole: outside the stale tiles it only writes the depth that is there already.
    private void DrawCasters(PropList props, bool inDetail)
    {
        var shader = gpu.Use("silhouette");
        var toClipSpace = Matrix * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);
        foreach (var prop in props.All)
        {
            if (!prop.CastsShadow || !TouchesStaleTile(prop.Bounds))
                continue;

            shader.Set("uTransform", prop.Matrix * toClipSpace);
            gpu.Draw(inDetail ? prop.Mesh : prop.Mesh.Distant ?? prop.Mesh);
        }
    }

    private bool TouchesStaleTile(in Bounds place)
    {
        var (columns, rows) = TilesUnder(place);
        foreach (var row in stale.AsSpan(rows))
        {
            if ((row & columns) != 0)
                return true;
        }

        return false;
    }
}
