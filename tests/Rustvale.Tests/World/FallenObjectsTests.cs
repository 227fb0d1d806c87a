using Rustvale.Content.Scenes;
using Rustvale.Game.Framework;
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
        Assert.InRange(crate.Position.Y, -0.1f, 1.5f);
        Assert.Contains(crate.Get<Interactable>(), MainManager.Instance.InteractablesManager.ExistingInteractables);
    }

    [Fact]
    public void A_stuck_player_is_freed_from_the_settings()
    {
        var body = game.Player.Body;
        body.Position = new Vector3(3, 0.7f, 3);

        game.Player.OpenSettings("ProgressOptions");
        game.Screen.Click("PlayerUnstuck");

        var start = YardCorner.PlayerStart.Position;
        Assert.InRange(Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), new Vector2(start.X, start.Z)), 0, 0.5f);
    }

    [Fact]
    public void The_menu_has_no_player_to_free()
    {
        using var menu = TestGame.InMenu();

        menu.Player.OpenSettings("ProgressOptions");

        Assert.False(menu.Screen.Sees("PlayerUnstuck"));
        Assert.True(menu.Screen.Sees("RestartProgress"));
    }
}
