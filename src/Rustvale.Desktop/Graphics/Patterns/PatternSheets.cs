using System.Runtime.CompilerServices;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;
using static Rustvale.Desktop.Graphics.Patterns.Noise;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>The patterns baked into textures, one layer for each surface, so that no shader has to compute noise.</summary>
internal sealed class PatternSheets : IDisposable
{
    private const int LAYER_BYTES = SIZE * SIZE * 4;

    private readonly GpuTexture patterns;
    private readonly GpuTexture weather;

    public PatternSheets(GL gl)
    {
        var recipes = new SurfacePatterns();
        var surfaces = Enum.GetValues<Surface>();
        var pixels = new byte[surfaces.Length * LAYER_BYTES];
        Parallel.ForEach(surfaces, surface => Bake(recipes.Of(surface), pixels.AsSpan((int)surface * LAYER_BYTES)));
        patterns = new GpuTexture(gl, TextureTarget.Texture2DArray);
        patterns.Fill(pixels, SIZE, SIZE, surfaces.Length);
        patterns.Wrap(GLEnum.Repeat);

        for (var i = 0; i < SIZE * SIZE; i++)
            Store(recipes.Weather(i % SIZE, i / SIZE), pixels, i);
        weather = new GpuTexture(gl);
        weather.Fill(pixels, SIZE, SIZE);
        weather.Wrap(GLEnum.Repeat);
    }

    public void Bind()
    {
        patterns.Bind(TextureSlot.Patterns);
        weather.Bind(TextureSlot.Weather);
    }

    public void Dispose()
    {
        patterns.Dispose();
        weather.Dispose();
    }

    /// <summary>Stores shade, toughness and the two slopes of the relief, as surface.glsl reads them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bake(Func<int, int, Texel> recipe, Span<byte> pixels)
    {
        var texels = new Texel[SIZE * SIZE];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = recipe(i % SIZE, i / SIZE);

        for (var i = 0; i < texels.Length; i++)
        {
            var slope = new Vector2(Height(i + 1) - Height(i - 1), Height(i + SIZE) - Height(i - SIZE)) / 2;
            Store(new Vector4(texels[i].Shade / 2, texels[i].Toughness, 0.5f + slope.X / 2, 0.5f + slope.Y / 2), pixels, i);
        }

        float Height(int index) => texels[index & SIZE * SIZE - 1].Height;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(Vector4 channels, Span<byte> pixels, int index)
    {
        var bytes = Vector4.Round(Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255);
        for (var channel = 0; channel < 4; channel++)
            pixels[index * 4 + channel] = (byte)bytes[channel];
    }
}
