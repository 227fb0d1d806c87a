using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.World;

/// <summary>
/// A rack that holds one hand tool. While the tool is out, the rack offers to have it back, and every surface of it is
/// drawn in its empty look.
/// </summary>
public sealed class Station : Interactable
{
    private readonly Dictionary<MeshRenderer, MeshMaterial> meshesMaterials = [];

    public event Action? ToolBackOnStation;

    public required Template<Tool> Tool { get; init; }

    public required MeshMaterial EmptyStationMaterial { get; init; }

    public Template<Tool> TakeTool()
    {
        LockInteraction(InteractionTypes.Equip);
        UnlockInteraction(InteractionTypes.Unequip);
        foreach (var renderer in meshesMaterials.Keys)
            renderer.Material = EmptyStationMaterial;
        return Tool;
    }

    public void PutToolBack(Tool tool)
    {
        LockInteraction(InteractionTypes.Unequip);
        UnlockInteraction(InteractionTypes.Equip);
        foreach (var (renderer, material) in meshesMaterials)
            renderer.Material = material;
        tool.GameObject.Destroy();
        ToolBackOnStation?.Invoke();
    }

    // A rack is never a ghost of something on sale, so this takes the place of the interactable's own start.
    protected override void OnStart()
    {
        foreach (var renderer in GameObject.FindAll<MeshRenderer>())
        {
            if (renderer.GameObject.IsActiveInScene)
                meshesMaterials[renderer] = renderer.Material;
        }

        LockInteraction(InteractionTypes.Unequip);
    }
}
