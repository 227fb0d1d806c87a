/*
 * Saves the bench's full yard into a memory store, boots a headless game from that same store, and
 * checks that the press and the melting pot are really running. A bot brings the game to the yard,
 * and the machines are then read from the main manager.
 */
using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Tools.Bench;
using Rustvale.Tools.Playing;

namespace Rustvale.Tests.Machines;

/// <summary>The yard that the budgets are measured in must have its machines at work, or the figures flatter it.</summary>
public sealed class FullYardTests
{
    [Fact]
    public void The_benchs_full_yard_comes_back_with_the_pot_melting_and_the_press_built_and_pressing()
    {
        var files = new MemoryFileStore();
        FullYard.SaveInto(files);

        using var run = new HeadlessRun(RustvaleGame.Scenes, files);
        var bot = Bot.Boot(run);
        bot.ReachYard();
        bot.Wait(seconds: 5);

        var main = run.App.Registry.Get<MainManager>();
        var press = main.ScrappressManager!.Scrappress;
        Assert.True(press.GameObject.IsActiveInScene);
        Assert.True(press.IsCompressing);
        var ram = press.GameObject.Children.Single(child => child.Name == "Ram");
        var heights = new HashSet<float>();
        // Eight looks a quarter second apart cover two seconds. Heights are rounded to two
        // decimals, so tiny jitter does not pass for movement, and more than two different ones
        // are needed.
        for (var look = 0; look < 8; look++)
        {
            bot.Wait(seconds: .25f);
            heights.Add(MathF.Round(ram.LocalPosition.Y, 2));
        }

        Assert.True(heights.Count > 2, "The press's ram stands still.");
        // With over half an hour left, the press cannot finish and fall idle during a shorter
        // measurement.
        Assert.True(press.TimeToCompress > TimeSpan.FromMinutes(30));

        var pot = main.MeltingPotManager!.MeltingPot;
        // A pot short of blocks would only be waiting, so it must be exactly full to count as
        // melting.
        Assert.Equal(pot.BlocksRequiredForMelting, pot.BlocksInside);
        Assert.True(pot.TimeToMelt > TimeSpan.FromMinutes(30));
    }
}
