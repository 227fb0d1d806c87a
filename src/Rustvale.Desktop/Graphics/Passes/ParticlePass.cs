/*
 * Rebuilds a list of camera-facing squares from the stage's emitters on each draw, uploads it
 * whole and draws it with a single instanced call, four corners to a square. Add drops what would
 * not show and works out each square's position, two axes and colour. The constructor ties the
 * vertex layout to the buffer once, so drawing only has to refill that buffer.
 */
using System.Runtime.InteropServices;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>Draws all particles in one go, from far to near, as little squares that face the camera.</summary>
internal sealed class ParticlePass : IDisposable
{
    /// <summary>A spark is drawn out over the way it goes in this many seconds.</summary>
    private const float STREAK_SECONDS = 0.02f;

    private readonly Gpu gpu;
    private readonly uint layout;
    private readonly uint buffer;
    private readonly List<Sprite> sprites = [];

    public ParticlePass(Gpu gpu)
    {
        this.gpu = gpu;
        (layout, buffer) = (gpu.Gl.GenVertexArray(), gpu.Gl.GenBuffer());
        gpu.Gl.BindVertexArray(layout);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // The vertex array records whichever buffer is bound as attributes are declared, so both
        // bindings come first.
        VertexLayout.Declare<Sprite>(gpu.Gl, perInstance: true);
    }

    public void Draw(Stage stage, LayerMask layers, in Viewpoint view, Lighting lighting)
    {
        sprites.Clear();
        foreach (var emitter in stage.Emitters)
        {
            foreach (var particle in layers.Contains(emitter.GameObject.Layer) ? emitter.Particles : [])
                Add(particle, emitter.Style, view);
        }

        if (sprites.Count == 0)
            return;

        var gl = gpu.Gl;
        // W is the distance from the eye; blending needs the farthest first.
        sprites.Sort(static (a, b) => b.CenterAndDistance.W.CompareTo(a.CenterAndDistance.W));
        lighting.Apply(gpu.Use("particle"), view);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Sprite>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(sprites), BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.Blend);
        // Squares that overlap must blend, not hide one another through the depth buffer.
        gl.DepthMask(false);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)sprites.Count);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(layout);
        gpu.Gl.DeleteBuffer(buffer);
    }

    private void Add(in Particle particle, ParticleStyle style, in Viewpoint view)
    {
        // The root makes growth quick at first: at age 0.25 the size is already halfway from From
        // to To. Sizes are full widths, hence the halving.
        var radius = float.Lerp(style.Size.From, style.Size.To, MathF.Sqrt(particle.Age)) / 2;
        var ray = particle.Position - view.Position;

        // A puff thins out as the camera enters it, before it fills the screen with pixels to blend.
        var nearness = Math.Clamp(ray.Length() / radius - 1.5f, 0, 1);
        // Nearness is 0 up to 1.5 radii from the eye and 1 from 2.5 radii on. Age leaves opacity
        // whole until a third of life, then takes it evenly to 0: at age 0.8 it is 0.3.
        var opacity = particle.Color.A * nearness * Math.Clamp((1 - particle.Age) * 1.5f, 0, 1) * view.FadeAt(ray.Length());
        // Written as a negation so that NaN, as from a zero radius at the eye itself, is dropped
        // too.
        if (!(opacity > 0) || !view.Sees(particle.Position, radius))
            return;

        var up = style.IsSpark ? particle.Velocity : view.Rotation * Vector3.Up;
        var across = Vector3.Cross(up, ray).Normalized;
        // The part of up that lies square to the line of sight, one radius long. A spark's up is
        // its velocity, so at 10 metres a second it gains 0.2 metres along its path.
        var along = Vector3.Cross(ray, across).Normalized * radius + (style.IsSpark ? up * STREAK_SECONDS : Vector3.Zero);
        sprites.Add(new Sprite(
            new Vector4(particle.Position, ray.Length()),
            new Vector4(across * radius, style.IsSpark ? 1 : 0),
            new Vector4(along, particle.Luck + 0.03f * particle.Age),
            particle.Color.WithAlpha(opacity).ToVector()));
    }

    /// <summary>A particle as particle.glsl declares it.</summary>
    private readonly record struct Sprite(Vector4 CenterAndDistance, Vector4 AcrossAndSpark, Vector4 AlongAndLuck, Vector4 Color);
}
