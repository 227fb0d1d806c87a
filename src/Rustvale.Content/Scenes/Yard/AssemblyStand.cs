using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.World.Helpers;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The assembly stand in the garage: its turntable, the place where a base goes, the ghost that marks each of a base's
/// connections, and where the camera looks from while a structure is put together.
/// </summary>
public sealed class AssemblyStand
{
    // Over the shoulder of someone standing at the front of the turntable, inside the door, looking down at it.
    private static readonly Vector3 CameraPlace = new(0, 2.4f, 3.6f);
    private static readonly Vector3 LookedAt = new(0, .7f, 0);

    private static readonly Lazy<Mesh> TurntableMesh = new(() => AssemblyStandModels.Turntable.ToMesh());
    private static readonly Lazy<Mesh> RimMesh = new(() => AssemblyStandModels.Rim.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> MarkMesh = new(() => AssemblyStandModels.Mark.ToMesh(grounded: false));

    /// <summary>One look shared by every ghost, so they all read as one kind of thing.</summary>
    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.5f));

    private AssemblyStand(Spot spot)
    {
        var deck = new GameObject("Deck").With(
            new MeshRenderer(TurntableMesh.Value),
            new BoxCollider
            {
                Center = new(0, AssemblyStandModels.TOP / 2, 0),
                Size = new(2 * AssemblyStandModels.RADIUS, AssemblyStandModels.TOP, 2 * AssemblyStandModels.RADIUS),
            });
        var rimLook = new MeshRenderer(RimMesh.Value, new MeshMaterial { Tint = Palette.SafetyYellow.WithAlpha(0) });
        var rim = new GameObject("Rim") { Active = false }.With(rimLook);
        var blinker = new Blinker { MeshRenderer = rimLook, Enabled = false };

        var baseSlotLook = new MeshRenderer(MarkMesh.Value, GhostLook) { CastsShadow = false };
        var baseSlot = new GameObject("Base slot").At(0, AssemblyStandModels.TOP, 0).With(baseSlotLook);
        var slot = baseSlot.Add(new ComplexPartSlot { MeshRenderer = baseSlotLook });
        slot.SetMesh(MarkMesh.Value);

        CameraParent = new GameObject("Assembly camera").At(CameraPlace.X, CameraPlace.Y, CameraPlace.Z);
        CameraParent.LocalRotation = Quaternion.Facing(LookedAt - CameraPlace);

        Workshop = new Workshop { PartSlotPrefab = GhostSlot, BasePartSlot = slot, Blinkers = [blinker] };
        GameObject = new GameObject("Assembly stand").At(spot.X, 0, spot.Z, spot.Yaw)
            .With(deck, rim, baseSlot, CameraParent)
            .With(Workshop, blinker);
    }

    public GameObject GameObject { get; }

    public Workshop Workshop { get; }

    public GameObject CameraParent { get; }

    /// <summary>
    /// The ghost of a part, which takes the part's shape when it is placed on a base, and is outlined while the pointer is
    /// on it.
    /// </summary>
    public static Template<ComplexPartSlot> GhostSlot { get; } = new(() =>
    {
        var look = new MeshRenderer(MarkMesh.Value, GhostLook) { CastsShadow = false };
        return new GameObject("Ghost slot").With(look, new Outline()).Add(new ComplexPartSlot { MeshRenderer = look });
    });

    public static AssemblyStand Build(Spot spot) => new(spot);
}
