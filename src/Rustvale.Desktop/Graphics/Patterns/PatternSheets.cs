using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;
using static Rustvale.Desktop.Graphics.Patterns.Noise;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>
/// The patterns baked into textures, one layer for each surface, so that no shader has to compute noise.
/// They are baked in the background while the game starts.
/// </summary>
internal sealed class PatternSheets(GL gl) : IDisposable
{
    private const int LAYER_BYTES = SIZE * SIZE * 4;

    private static readonly Surface[] Surfaces = Enum.GetValues<Surface>();

    /// <summary>The surfaces with a layer of their own, which is a megabyte and a half on the card; the others share one.</summary>
    private static readonly Surface[] Layered = [.. Surfaces.Where(surface => SurfacePatterns.SharedWith(surface) == surface)];

    private static readonly int[] Layers =
        [.. Surfaces.Select(surface => Array.IndexOf(Layered, SurfacePatterns.SharedWith(surface)))];

    private readonly GpuTexture patterns = new(gl, TextureTarget.Texture2DArray);
    private readonly GpuTexture weather = new(gl);

    // A thread of its own, since the pool is busy building the first scene.
    private Task<(byte[] Patterns, byte[] Weather)>? baking = Task.Factory.StartNew(BakeAll, TaskCreationOptions.LongRunning);

    /// <summary>The patterns are baked and can be sent to the card without a wait.</summary>
    public bool AreBaked => baking is null or { IsCompleted: true };

    /// <summary>Makes the patterns ready for drawing, waiting for them if need be.</summary>
    public void Bind()
    {
        if (baking?.Result is { } baked)
        {
            patterns.Fill(baked.Patterns, SIZE, SIZE, Layered.Length);
            patterns.Wrap(GLEnum.Repeat);
            weather.Fill(baked.Weather, SIZE, SIZE);
            weather.Wrap(GLEnum.Repeat);
            baking = null;
        }

        patterns.Bind(TextureSlot.Patterns);
        weather.Bind(TextureSlot.Weather);
    }

    /// <summary>The layer that holds a surface's pattern.</summary>
    public static int LayerOf(Surface surface) => Layers[(int)surface];

    public void Dispose()
    {
        patterns.Dispose();
        weather.Dispose();
    }


    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (byte[] Patterns, byte[] Weather) BakeAll()
    {
        var recipes = new SurfacePatterns();
        var (layers, weather) = (new byte[Layered.Length * LAYER_BYTES], new byte[LAYER_BYTES]);
        Parallel.For(0, Layered.Length, layer => Bake(recipes.Of(Layered[layer]), layers.AsSpan(layer * LAYER_BYTES)));
        for (var i = 0; i < SIZE * SIZE; i++)
            Store(recipes.Weather(i % SIZE, i / SIZE), weather, i);
        return (layers, weather);
    }

    /// <summary>Stores shade, toughness and the two slopes of the relief, as weathering.glsl reads them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bake(Func<int, int, Texel> recipe, Span<byte> pixels)
    {
        var (before, row) = (new Texel[SIZE], new Texel[SIZE]);
        for (var y = -1; y < SIZE; y++)
        {
            (before, row) = (row, before);
            for (var x = 0; x < SIZE; x++)
                row[x] = recipe(x, y & SIZE - 1);

            for (var x = 0; y >= 0 && x < SIZE; x++)
            {
                var (shade, toughness, height) = row[x];
                var slope = new Vector2(height - row[x - 1 & SIZE - 1].Height, height - before[x].Height);
                Store(new Vector4(shade / 2, toughness, 0.5f + slope.X / 2, 0.5f + slope.Y / 2), pixels, y * SIZE + x);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(Vector4 channels, Span<byte> pixels, int index)
    {
        var scaled = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255.99f;
        var bytes = (int)scaled.X | (int)scaled.Y << 8 | (int)scaled.Z << 16 | (int)scaled.W << 24;
        BinaryPrimitives.WriteInt32LittleEndian(pixels[(index * 4)..], bytes);
    }
}
