using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tools.Gallery;

/// <summary>A headless application to arrange for a picture.</summary>
internal sealed class Studio(IEnumerable<SceneDefinition> scenes) : HeadlessRun(scenes)
{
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
}
