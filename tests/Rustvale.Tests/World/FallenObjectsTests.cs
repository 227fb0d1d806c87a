/*
 * Checks that things and players who end up outside the playable yard are brought back near the
 * player's start. The tests move them out of bounds by hand, then let time pass, restart from a
 * forced save or click the button in the settings. Distances to the start are measured on X and Z
 * only, with 3 allowed for things and 0.5 for the player.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class FallenObjectsTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    [Fact]
    public void What_falls_through_the_ground_comes_back_at_the_start_and_counts_as_made_in_the_registry()
    {
        var crate = game.Objects(ItemTypes.Box)[0];
        crate.Position = new Vector3(10, -15, 10);

        game.Player.Wait(seconds: 2);

        var start = YardCorner.PlayerStart.Position;
        Assert.InRange(Vector2.Distance(new Vector2(crate.Position.X, crate.Position.Z), new Vector2(start.X, start.Z)), 0, 3);
        // Height is checked apart from the distance, since a crate still below the ground could
        // otherwise pass right under the start.
        Assert.InRange(crate.Position.Y, -0.1f, 1.5f);
        Assert.Contains(crate.Get<Interactable>(), MainManager.Instance.InteractablesManager.ExistingInteractables);
    }

    [Fact]
    public void A_part_fitted_to_a_structure_that_falls_through_the_ground_brings_the_whole_structure_back_with_it()
    {
        var warehouse = MainManager.Instance.WarehouseManager!;
        // Stashing this description and taking it out again has the game build a car body with the
        // hood as its only fitted part, so Single below is certain to find the hood.
        var hoodOnly = new StashedObjectData(Structures.ClassicCar2Body.Id, Color.White, InteractionTypes.None,
            [new AttachedObjectData(ItemTypes.ClassicCar2Hood, Color.White, InteractionTypes.None)]);
        warehouse.StashInWarehouse(hoodOnly, 1);
        var body = warehouse.UnstashFromWarehouse(hoodOnly)!;
        var hood = Workshop.FittedParts(body).Single();
        // Kept relative to the body, so it can be compared after the body has moved: an unchanged
        // value and the same parent mean the hood was neither dropped nor shifted.
        var fittedAt = hood.GameObject.LocalPosition;
        game.Player.Wait(seconds: 1);

        body.GameObject.Position = new Vector3(10, -20, 10);
        game.Player.Wait(seconds: 0.1f);

        var start = YardCorner.PlayerStart.Position;
        Assert.InRange(Vector2.Distance(new Vector2(body.GameObject.Position.X, body.GameObject.Position.Z), new Vector2(start.X, start.Z)), 0, 3);
        Assert.Same(body.GameObject, hood.GameObject.Parent);
        Assert.Equal(fittedAt, hood.GameObject.LocalPosition);
    }

    [Fact]
    public void A_player_and_a_crate_saved_in_the_fence_are_back_in_the_yard_after_a_restart()
    {
        var crate = game.Objects(ItemTypes.Box)[0];
        // The crate goes to a negative X and the player 1 beyond the yard's size on Z. The save is
        // forced at once, so these places are stored before play can change them.
        crate.Position = new Vector3(-1, 0.5f, 30);
        game.Player.Body.Position = new Vector3(35, 0.7f, YardCorner.SIZE + 1);
        MainManager.Instance.SavableDataManager.ForceSave(updateKeys: true);

        game.Restart();

        var start = new Vector2(YardCorner.PlayerStart.Position.X, YardCorner.PlayerStart.Position.Z);
        // The crate is fetched anew, because the reference from before belongs to the game that
        // was restarted.
        crate = game.Objects(ItemTypes.Box)[0];
        Assert.InRange(Vector2.Distance(new Vector2(crate.Position.X, crate.Position.Z), start), 0, 3);
        var body = game.Player.Body;
        Assert.InRange(Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), start), 0, 0.5f);
    }

    [Fact]
    public void A_stuck_player_is_freed_from_the_settings()
    {
        var body = game.Player.Body;
        // The spot is well inside the yard and above ground, so it is the button that has to bring
        // the player back.
        body.Position = new Vector3(3, 0.7f, 3);

        game.Player.OpenSettings("ProgressOptions");
        game.Screen.Click("PlayerUnstuck");

        var start = YardCorner.PlayerStart.Position;
        Assert.InRange(Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), new Vector2(start.X, start.Z)), 0, 0.5f);
    }

    [Fact]
    public void The_menu_has_no_player_to_free()
    {
        // A second game, opened in the menu and disposed by this test; the one in the field is not
        // used here.
        using var menu = TestGame.InMenu();

        menu.Player.OpenSettings("ProgressOptions");

        Assert.False(menu.Screen.Sees("PlayerUnstuck"));
        // Shows that the options page really opened; without this the missing button would prove
        // nothing.
        Assert.True(menu.Screen.Sees("RestartProgress"));
    }
}
