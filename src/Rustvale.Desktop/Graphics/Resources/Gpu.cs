using System.Drawing;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Rustvale.Engine.Rendering.Texture;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>What every pass shares: the context, the compiled shaders, and the copies of meshes and textures.</summary>
internal sealed class Gpu(GL gl) : IDisposable
{
    private const int TRIANGLES_BETWEEN_FLUSHES = 10_000;

    private readonly Dictionary<(string Name, ShaderOptions Options), ShaderProgram> programs = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh));
    private readonly GpuCache<Texture, TextureCopy> textures = new(_ => new TextureCopy(new GpuTexture(gl)));
    private readonly uint noVertices = gl.GenVertexArray();
    private int trianglesSinceFlush;

    public GL Gl => gl;

    /// <summary>Switches to a shader, compiling it the first time.</summary>
    public ShaderProgram Use(string name, ShaderOptions options = ShaderOptions.None)
    {
        if (!programs.TryGetValue((name, options), out var program))
            program = programs[(name, options)] = new(gl, name, options);
        program.Use();
        return program;
    }

    public void Draw(Mesh mesh)
    {
        meshes[mesh].Draw();

        // A software rasteriser starts on the pixels only when told to, and otherwise idles until the last triangle,
        // holding every triangle of the frame binned in memory meanwhile: a whole map of shadows came to tens of MB.
        if ((trianglesSinceFlush += mesh.TriangleCount) > TRIANGLES_BETWEEN_FLUSHES)
        {
            gl.Flush();
            trianglesSinceFlush = 0;
        }
    }

    /// <summary>Covers the viewport, with a shader that includes screen.glsl.</summary>
    public void DrawScreen() => DrawTriangles(1);

    /// <summary>Draws triangles whose corners the shader works out by itself.</summary>
    public void DrawTriangles(int count)
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(3 * count));
    }

    /// <summary>Covers a part of the viewport, given in pixels from its bottom left.</summary>
    public void DrawScreen(Rectangle area)
    {
        gl.Enable(EnableCap.ScissorTest);
        Confine(area);
        DrawScreen();
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Sets the pixels that may be drawn while the scissor test is on.</summary>
    public void Confine(Rectangle area) => gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);

    /// <summary>A copy of what has been drawn into the current target.</summary>
    public SKBitmap ReadPixels(int width, int height, SKAlphaType alpha)
    {
        var bottomUp = new byte[width * height * 4];
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan(row * width * 4, width * 4).CopyTo(bitmap.GetPixelSpan(0, height - 1 - row));
        return bitmap;
    }

    /// <summary>
    /// Makes a texture the image that shaders read, sending it over first if it has changed. A fixed texture's own
    /// pixels are let go of then: lettering and grounds came to some twenty megabytes held twice.
    /// </summary>
    public void Bind(Texture texture)
    {
        var copy = textures[texture];
        if (copy.Version != texture.Version)
        {
            copy.Texture.Fill(texture.Bitmap.GetPixelSpan(), texture.Width, texture.Height);
            texture.LetGoOfPixels();
        }

        copy.Version = texture.Version;
        copy.Texture.Bind();
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Frees the copies of all meshes and textures that are not on the stage.</summary>
    public void FreeUnused(Stage stage)
    {
        foreach (var renderer in stage.Renderers)
        {
            for (var mesh = renderer.Mesh; mesh is not null; mesh = mesh.Distant)
                meshes.Keep(mesh);
            textures.Keep(renderer.Material.Texture);
        }

        meshes.Sweep();
        textures.Sweep();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        meshes.Dispose();
        textures.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    private sealed class TextureCopy(GpuTexture texture) : IDisposable
    {
        public GpuTexture Texture => texture;
        public int? Version { get; set; }

        public void Dispose() => texture.Dispose();
    }
}
