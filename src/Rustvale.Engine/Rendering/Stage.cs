namespace Rustvale.Engine.Rendering;

/// <summary>Everything there is to draw at this moment. Running components list themselves here, and a host reads it.</summary>
public sealed class Stage
{
    /// <summary>The camera that was enabled last, through which the frame is drawn.</summary>
    public Camera? MainCamera => Cameras.Last;

    public Sun? Sun => Suns.Last;

    public Roster<MeshRenderer> Renderers { get; } = new();
    public Roster<PointLight> Lights { get; } = new();
    public Roster<Outline> Outlines { get; } = new();
    public Roster<ParticleEmitter> Emitters { get; } = new();
    public ModelPictures Pictures { get; } = new();

    internal Roster<Camera> Cameras { get; } = new();
    internal Roster<Sun> Suns { get; } = new();
}
