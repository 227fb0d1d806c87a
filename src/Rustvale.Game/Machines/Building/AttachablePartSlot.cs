using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Machines.Building;

/// <summary>One place on a buildable for a part of one kind, drawn as a ghost until a part is attached there.</summary>
public sealed class AttachablePartSlot : Component
{
    public required ItemTypes AttachablePartType { get; init; }
    public required MeshRenderer MeshRenderer { get; init; }

    /// <summary>The look of the slot once its part is in.</summary>
    public required MeshMaterial AttachedMaterial { get; init; }

    public bool IsOccupied { get; set; }

    /// <summary>Fills the slot for good: nothing frees it again.</summary>
    public void OccupySlot()
    {
        IsOccupied = true;
        MeshRenderer.Material = AttachedMaterial;
    }
}
