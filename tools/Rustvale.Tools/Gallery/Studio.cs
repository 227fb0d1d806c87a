using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;

namespace Rustvale.Tools.Gallery;

/// <summary>A headless application to arrange for a picture. An exception that it logs is thrown.</summary>
internal sealed class Studio : IDisposable
{
    private const float FRAME = 1 / 60f;

    private readonly MemoryLog log = new();

    public Studio(IEnumerable<SceneDefinition> scenes) => App = new Application(
        new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(1),
            Files = new MemoryFileStore(),
            Log = log,
            WaitsForBackgroundWork = true,
        },
        scenes);

    public Application App { get; }
    public GameObject Root => App.Scenes.Active.Root;

    public void Load(string sceneName)
    {
        App.Scenes.Load(sceneName);
        Tick(2);
    }

    /// <summary>Takes the picture with a new camera, under the scene's sun or else one behind the left shoulder.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 60)
    {
        var eye = Root.Add(new GameObject("Camera") { Position = from });
        eye.LookAt(at);
        if (App.Stage.Sun is null)
            Root.Add(Sun.LateAfternoon(eye.EulerAngles.Y + 55));
        return eye.Add(new Camera { FieldOfView = fieldOfView });
    }

    public void LayGround()
    {
        var ground = Shape.Box(900, 1, 900).At(0, -0.5f, 0).Painted(Palette.Dust, Surface.Dirt, wear: 0.3f);
        Root.Add(new MeshRenderer(ground.ToMesh(grounded: false)) { CastsShadow = false, IsBackdrop = true });
        Root.Add(BoxCollider.Around(ground.Bounds));
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Tick(FRAME);
            log.ThrowIfFaulted();
        }
    }

    public void RunFor(float seconds) => Tick((int)MathF.Round(seconds / FRAME));

    public void Dispose()
    {
        App.Dispose();
        log.ThrowIfFaulted();
    }
}
