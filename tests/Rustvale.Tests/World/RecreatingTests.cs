/*
 * Checks that InteractablesManager can rebuild an object from its stored record in a real yard.
 * The record carries an item id, a colour, the last renovation step and attached parts; Create
 * turns it into an interactable, whose data must match and must survive a save followed by a
 * restart.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class RecreatingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so that no manager from before a restart is held on to.
    /// </summary>
    private static MainManager Managers => MainManager.Instance;

    [Fact]
    public void A_stored_object_comes_back_with_its_paint_and_parts_and_stays_after_a_restart()
    {
        var paint = new Color(0.2f, 0.5f, 0.8f, 1);
        List<AttachedObjectData> parts = [new(ItemTypes.Wheel, paint, InteractionTypes.Paint)];
        var record = new StashedObjectData(JunkItems.Barrel.Id, paint, InteractionTypes.Paint, parts);
        var place = Managers.MovementManager.PlayerMovement.GameObject.Position + new Vector3(2, 0, 2);

        var barrel = Managers.InteractablesManager.Create(record, place)!;
        // A part's record has a type and no item id, and goes through its own overload of Create
        // to become a separate object.
        var wheel = Managers.InteractablesManager.Create(parts[0], place + Vector3.Up, Quaternion.Identity)!;

        Assert.Equal((ItemTypes.Barrel, ItemTypes.Wheel), (barrel.ItemType, wheel.ItemType));
        Assert.Equal((paint, InteractionTypes.Paint), (barrel.SavableGameObject!.Data.RenovationColor, barrel.SavableGameObject.Data.LastRenovationStep));
        Assert.Equal(parts, barrel.SavableGameObject.Data.AttachedObjects);
        Assert.Contains(barrel, Managers.InteractablesManager.ExistingInteractables);

        Managers.SavableDataManager.SaveBeforeLeaving();
        game.Restart();

        // The object is found again by type and place, as the instance from before the restart is
        // of no use now. The 1.5 leaves room for the barrel to fall and roll a little.
        var back = Assert.Single(game.Objects(ItemTypes.Barrel), each => Vector3.Distance(each.Position, place) < 1.5f);
        Assert.Equal(InteractionTypes.Paint, back.Find<Interactable>()!.SavableGameObject!.Data.LastRenovationStep);
    }

    [Fact]
    public void A_record_of_an_item_nobody_knows_makes_nothing()
    {
        var unknown = new StashedObjectData(-5, Color.White, InteractionTypes.None);

        Assert.Null(Managers.InteractablesManager.Create(unknown, Vector3.Zero));
    }
}
