/*
 * Works out how shaded each vertex of a model is from the model's own triangles. The constructor
 * lays a cube of cells over the vertices and marks those that the triangles pass through; Darken
 * then probes outwards from each vertex and writes its Occlusion. Only the constructor marks
 * cells, so one grid can serve several vertex arrays, as ToMesh does when it shades the simplified
 * model by the full one.
 */
using System.Runtime.CompilerServices;

namespace Rustvale.Engine.Geometry;

/// <summary>A coarse map of where a model is solid, which tells how much sky each of its corners can see.</summary>
internal sealed class ShadeGrid
{
    private const int CELLS = 40;
    private const int STEPS = 4;
    private const float CREASE_SHADE = .6f;
    private const float GROUND_SHADE = .4f;
    private const float GROUND_REACH = .6f;

    private readonly bool[] solid = new bool[CELLS * CELLS * CELLS];
    private readonly Vector3 origin;
    private readonly float cellSize;
    private readonly float groundReach;

    public ShadeGrid(Vertex[] vertices, int[] indices, bool grounded)
    {
        var bounds = Bounds.Around(vertices.Select(vertex => vertex.Position));
        // The longest side spans 39 cells, which leaves half a cell spare at either end. The floor
        // of .01 keeps the divisor above zero for a model without extent.
        cellSize = MathF.Max(bounds.Size[Facets.MainAxis(bounds.Size)], .01f) / (CELLS - 1);
        origin = bounds.Center - new Vector3(cellSize * CELLS / 2);
        groundReach = grounded ? MathF.Min(GROUND_REACH, bounds.Max.Y / 2) : 0;
        for (var i = 0; i < indices.Length; i += 3)
            Fill(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
    }

    // Models are made at start-up, before the runtime would get round to optimising these loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Darken(Vertex[] vertices)
    {
        foreach (ref var vertex in vertices.AsSpan())
        {
            var normal = vertex.Normal;
            var across = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < .9f ? Vector3.UnitY : Vector3.UnitX));
            var along = Vector3.Cross(normal, across);

            // Start clear of the cells that the corner's own face fills.
            var start = vertex.Position + normal * cellSize;
            var blocked = Blocked(start, normal) + Blocked(start, normal + across) + Blocked(start, normal - across)
                + Blocked(start, normal + along) + Blocked(start, normal - along);
            var low = groundReach > 0 ? Math.Clamp(1 - vertex.Position.Y / groundReach, 0, 1) : 0;
            // The two shades multiply the light that is left: five blocked probes alone give .6, a
            // wall at height zero alone .4, and both 1 - .4 * .6 = .76. A face looking straight up
            // gets no ground shade.
            vertex.Occlusion = 1 - (1 - CREASE_SHADE * blocked / 5) * (1 - GROUND_SHADE * low * MathF.Min(1, 1 - normal.Y));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Adding one keeps samples less than a cell apart along both edges, and leaves a step to
        // divide by when corners coincide.
        int stepsToB = (int)(Vector3.Distance(a, b) / cellSize) + 1, stepsToC = (int)(Vector3.Distance(a, c) / cellSize) + 1;
        for (var i = 0; i <= stepsToB; i++)
        {
            // This is i / stepsToB + j / stepsToC <= 1 in whole numbers, which keeps samples
            // inside the triangle.
            for (var j = 0; j * stepsToB + i * stepsToC <= stepsToB * stepsToC; j++)
            {
                if (CellAt(a + (b - a) * i / stepsToB + (c - a) * j / stepsToC) is >= 0 and var cell)
                    solid[cell] = true;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Blocked(Vector3 start, Vector3 direction)
    {
        for (var step = 1; step <= STEPS; step++)
        {
            if (CellAt(start + direction * (cellSize * step)) is >= 0 and var cell && solid[cell])
                return 1;
        }

        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int CellAt(Vector3 point)
    {
        var cell = (point - origin) / cellSize;
        // The range is tested before the cast, because (int)-.5f is 0 and would count as inside.
        return cell is { X: >= 0 and < CELLS, Y: >= 0 and < CELLS, Z: >= 0 and < CELLS }
            ? ((int)cell.X * CELLS + (int)cell.Y) * CELLS + (int)cell.Z
            : -1;
    }
}
