using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Content.Scenes;

/// <summary>Where a loose item lies in a new game. Heights come from the colliders, so that it is exactly at rest.</summary>
public sealed record Placement(ItemSO Item, Vector3 Position, Quaternion Rotation)
{
    /// <summary>An item standing on the ground.</summary>
    public static Placement Put(ItemSO item, float x, float z, float yaw = 0) =>
        new(item, new(x, 0, z), Quaternion.Euler(0, yaw, 0));

    /// <summary>Items standing one on the other, each a little askew.</summary>
    public static IEnumerable<Placement> Stack(float x, float z, float yaw, params ItemSO[] items)
    {
        for (var level = 0; level < items.Length; level++)
        {
            var askew = level == 0 ? Vector3.Zero : Dice.At(new Vector3(x, level, z));
            yield return Put(items[level], x + askew.X * .04f, z + askew.Z * .04f, yaw + askew.Y * 14).On(items[..level]);
        }
    }

    /// <summary>Raised by the height of the things under it.</summary>
    public Placement On(params IEnumerable<ItemSO> supports) => Raised(supports.Sum(support => Solid(support).Max.Y));

    public Placement Raised(float height) => this with { Position = Position + Vector3.Up * height };

    /// <summary>Lifted clear of the ground, for a thing whose solid reaches below its model.</summary>
    public Placement Settled() => Raised(-MathF.Min(0, Solid(Item).Min.Y));

    /// <summary>Tipped onto its back.</summary>
    public Placement Tipped() => Raised(-Solid(Item).Min.Z) with { Rotation = Rotation * Quaternion.Euler(-90, 0, 0) };

    /// <summary>The item in its place and asleep, in no scene yet.</summary>
    public SavableGameObject Build()
    {
        var built = Item.Prefab!.Build();
        built.GameObject.SetPositionAndRotation(Position, Rotation);
        built.GameObject.Get<Rigidbody>().Sleep();
        return built;
    }

    private static Bounds Solid(ItemSO item) => item.Prefab!.Prototype.GameObject.Get<Collider>() switch
    {
        BoxCollider box => Around(box.Center, box.Size),
        CylinderCollider drum => Around(drum.Center, new Vector3(2 * drum.Radius, drum.Height, 2 * drum.Radius)),
        _ => throw new ArgumentException($"{item} has no flat top or back.", nameof(item)),
    };

    private static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);
}
