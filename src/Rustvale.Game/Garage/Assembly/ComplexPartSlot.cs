using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>
/// The ghost of a part that belongs at one connection of the base on the stand: it shows the part's shape where it goes,
/// and is what the pointer hits to choose a part for it.
/// </summary>
public sealed class ComplexPartSlot : Component
{
    public const string INTERACTABLE_TAG = "Interactable";

    /// <summary>The layer of every ghost slot, which a click on the stand looks for before anything else.</summary>
    public static readonly Layer SlotLayer = new(12);

    private const float MIN_DEPTH = 0.02f;

    public required MeshRenderer MeshRenderer { get; init; }

    /// <summary>The type taken; <see cref="ItemTypes.All"/> would take any part.</summary>
    public ItemTypes ConnectableItemType { get; set; }

    /// <summary>The connection that the slot stands for; none for the stand's own slot where a base goes.</summary>
    public Connection? Connection { get; set; }

    public BoxCollider? BoxCollider { get; private set; }

    /// <summary>Shows the part's shape, and makes the click target fit it.</summary>
    public void SetMesh(Mesh mesh)
    {
        MeshRenderer.Mesh = mesh;
        BoxCollider ??= GameObject.Add(new BoxCollider { IsTrigger = true });
        BoxCollider.Center = mesh.Bounds.Center;
        BoxCollider.Size = Sized(mesh.Bounds);
    }

    /// <summary>Whether a part of this type may go in this slot.</summary>
    public bool Accepts(Interactable interactable) =>
        interactable.ComplexPart is { ComplexPartType: ComplexPartType.Part }
        && (ConnectableItemType == ItemTypes.All || interactable.ItemType == ConnectableItemType);

    protected override void OnCreate()
    {
        GameObject.Layer = SlotLayer;
        BoxCollider ??= GameObject.Find<BoxCollider>();
    }

    // A flat panel still needs some depth to be hit from the side.
    private static Vector3 Sized(Bounds bounds) => Vector3.Max(bounds.Size, new Vector3(MIN_DEPTH));
}
