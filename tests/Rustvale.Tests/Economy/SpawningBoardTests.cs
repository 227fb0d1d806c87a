using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

/// <summary>The yard's notice board of when heaps, the truck and fresh junk come.</summary>
public sealed class SpawningBoardTests
{
    [Theory]
    [InlineData(0, "0h 0m")]
    [InlineData(125, "2h 5m")]
    [InlineData(1620, "27h 0m")]
    [InlineData(-90, "0h 0m")]
    public void Times_are_hours_and_minutes_and_never_below_nothing(int minutes, string text) =>
        Assert.Equal(text, TimeFormatter.GetLetteredTime(minutes));

    [Fact]
    public void The_board_shows_the_soonest_used_up_heap_and_says_in_words_what_is_not_waited_for()
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var respawn = main.RespawnManager!;
        var board = main.UIManager.MainscreenPanel.SpawningBoardPanel!;

        // In a new game every heap stands, the truck is not bought and fresh junk is ready for when the yard runs low.
        OpenBoard(game);
        Assert.Equal(
            ["All there", "All there", "Not bought", "Ready"],
            [board.NextMetalPileSpawnText.Text, board.NextTrashPileSpawnText.Text, board.TruckSpawnText.Text, board.NextMassSpawnText.Text]);
        board.Close();

        // Two piles used up, one due in 12.5 minutes and one in 40; a trash stack overdue and the fresh junk due again, as
        // after a long sleep.
        var piles = game.Objects(ItemTypes.MetalPile).Take(2).Select(pile => pile.Get<Interactable>()).ToList();
        var now = game.App.Clock.GetUtcNow().LocalDateTime;
        foreach (var (pile, minutes) in piles.Zip([12.5, 40]))
        {
            pile.SavableGameObjectData!.RespawnDate = Game.Persistence.PackedDate.Pack(now.AddMinutes(minutes));
            pile.GameObject.Active = false;
        }

        var stack = game.Objects(ItemTypes.TrashStack)[0].Get<Interactable>();
        stack.SavableGameObjectData!.RespawnDate = Game.Persistence.PackedDate.Pack(now.AddMinutes(-90));
        stack.GameObject.Active = false;
        respawn.LastMassSpawnDate = now.AddMinutes(-(respawn.MassSpawnMinutesCooldown - 100));

        OpenBoard(game);
        Assert.Equal(
            ["0h 12m", "Any moment", "Not bought", "1h 40m"],
            [board.NextMetalPileSpawnText.Text, board.NextTrashPileSpawnText.Text, board.TruckSpawnText.Text, board.NextMassSpawnText.Text]);
        Assert.NotEqual("0h 0m", board.TruckSpawnIntervalText.Text);
        Assert.Equal(TimeFormatter.GetLetteredTime(respawn.MassSpawnMinutesCooldown), board.MassSpawnIntervalText.Text);
        Assert.Empty(game.Screen.TextFaults());
    }

    private static void OpenBoard(TestGame game)
    {
        game.Approach(game.Objects(ItemTypes.InfoBoard).Single().Get<Interactable>());
        game.Player.WaitUntil(() => game.Screen.Sees("Use"));
        game.Screen.Press(Key.E);
        game.Player.Wait(.2f);
        Assert.True(MainManager.Instance.UIManager.MainscreenPanel.SpawningBoardPanel!.IsOpen);
    }
}
