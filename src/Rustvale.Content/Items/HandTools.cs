using Rustvale.Content.Animations;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Items;

/// <summary>The tools that the player takes in hand, and the racks that hold them.</summary>
public static class HandTools
{
    private static readonly Lazy<Mesh> HammerMesh = new(() => ToolModels.Sledgehammer.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> HammerRackMesh = new(() => ToolModels.HammerRack.ToMesh());

    /// <summary>A rack whose tool is out looks like a rack that is not there yet.</summary>
    private static readonly MeshMaterial Empty = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.4f));

    /// <summary>The hammer, which hangs on the belt until the hand takes it.</summary>
    public static Template<Tool> Hammer { get; } = new(() =>
    {
        var tool = new Tool
        {
            StaysInInventory = true,
            HoldingHand = HoldingHand.Right,
            PickUpAnimationName = HandAnimations.PICK_UP_HAMMER,
            AllowedInteractions = [Smash, Unequip, Info],
        };
        new GameObject("Hammer") { Layer = Layer.Overlay, LocalPose = HandAnimations.OnTheBelt }
            .With(new MeshRenderer(HammerMesh.Value) { CastsShadow = false }, tool);
        return tool;
    });

    /// <summary>The hammer's rack. The hammer is kept on the belt, so the rack is seen only until the yard is ready.</summary>
    public static Station HammerRack()
    {
        var station = new Station
        {
            ItemType = ItemTypes.Hammer,
            AllPossibleInteractions = [Equip, Unequip, Info],
            Tool = Hammer,
            EmptyStationMaterial = Empty,
        };
        var mesh = HammerRackMesh.Value;
        new GameObject("Hammer rack") { Tag = "Interactable" }
            .With(new MeshRenderer(mesh), BoxCollider.Around(mesh.Bounds), new Outline(), station);
        return station;
    }
}
