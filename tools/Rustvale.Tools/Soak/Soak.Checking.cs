using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.MainMenu;
using Rustvale.Game.World;

namespace Rustvale.Tools.Soak;

/// <summary>What a soak looks for after its steps.</summary>
internal sealed partial class Soak
{
    /// <summary>Words of the controls that close a screen or move on from it, tried when Esc does not.</summary>
    private static readonly string[] WaysOut =
        ["Close", "Back", "Resume", "Skip", "Continue", "Cancel", "Start", "Accept", "Take", "Claim", "Ok", "Done", "Later", "No"];

    /// <summary>
    /// How far a census, or the heap, taken after the same round of scenes may differ from the last, as things come to
    /// rest and caches fill.
    /// </summary>
    private const float CENSUS_SLACK = 0.02f;
    private const int CENSUS_SLACK_LEAST = 12;
    private const long HEAP_SLACK_LEAST = 4_000_000;

    /// <summary>No number that is not one, no money below nothing, and nobody left outside the world for long.</summary>
    private void Check()
    {
        if (files.Faults is [var written, ..])
            throw new GameFault($"A file was written with a number that is not one: {written}");

        foreach (var body in App.Scenes.FindAll<Rigidbody>())
        {
            var thing = body.GameObject;
            if (thing.IsDestroyed || !thing.IsActiveInScene)
                continue;
            if (!thing.Position.IsAllFinite || !body.Velocity.IsAllFinite || !body.AngularVelocity.IsAllFinite)
                throw new GameFault($"{thing.Name} is at {thing.Position}, moving at {body.Velocity}, turning at {body.AngularVelocity}.");
        }

        if (App.Stage.MainCamera?.GameObject.Position is { IsAllFinite: false } eye)
            throw new GameFault($"The camera is at {eye}.");

        if (Main is not { } main || IsLoading)
            return;

        if (main.CashManager.CurrentCash < 0 || main.CashManager.CurrentEmeralds < 0)
            throw new GameFault($"The wallet holds ${main.CashManager.CurrentCash} and {main.CashManager.CurrentEmeralds} emeralds.");

        var player = main.MovementManager.PlayerMovement.GameObject;
        List<GameObject> watched = [.. main.InteractablesManager.ExistingInteractables.Select(thing => thing.GameObject)];
        if (player.IsActiveInScene)
            watched.Add(player);
        foreach (var thing in watched)
        {
            if (!IsOutOfTheWorld(thing))
                outOfTheWorld.Remove(thing);
            else if (!outOfTheWorld.TryAdd(thing, played) && played - outOfTheWorld[thing] > LONGEST_OUT_OF_THE_WORLD)
                throw new GameFault($"{thing.Name} has been at {thing.Position} for {LONGEST_OUT_OF_THE_WORLD} s and nothing fetched it.");
        }

        foreach (var gone in outOfTheWorld.Keys.Where(thing => thing.IsDestroyed).ToList())
            outOfTheWorld.Remove(gone);
    }

    private bool IsOutOfTheWorld(GameObject thing)
    {
        if (thing.IsDestroyed || !thing.IsActiveInScene)
            return false;
        var at = thing.Position;
        if (at.Y < BELOW_THE_WORLD)
            return true;
        return SceneName == SceneType.Game.ToString() && (Math.Min(at.X, at.Z) < -BEYOND_THE_FENCE ||
            Math.Max(at.X, at.Z) > YardCorner.SIZE + BEYOND_THE_FENCE);
    }

    /// <summary>
    /// Whether the player is free to play: in the yard or a place with the view on the mouse and nothing modal up, or in
    /// the menu with its start button there to press.
    /// </summary>
    private bool IsFree()
    {
        if (IsLoading || App.Widgets.IsModalUp)
            return false;
        if (SceneName == SceneType.MainMenu.ToString())
        {
            return App.Scenes.Active.Root.FindAll<MainMenuPanel>().FirstOrDefault()?.MainMenuCanvasGroup.Interactable == true
                && Screen.Sees("StartGame");
        }

        return App.Display.CursorCaptured;
    }

    /// <summary>
    /// Gets back to free play from whatever is open, by Esc, by Tab and by the controls on show that close or move on, and fails
    /// when there is none. Free again on foot, the player must move on the keys.
    /// </summary>
    private void FindWayOut()
    {
        Count("ways out sought");
        ReleaseAll();
        var since = played;
        for (var attempt = 1; !IsFree(); attempt++)
        {
            if (played - since > WAY_OUT_PATIENCE)
            {
                throw new GameFault($"No way back to play after {WAY_OUT_PATIENCE} s of Esc and closing buttons; " +
                    $"cursor {(App.Display.CursorCaptured ? "captured" : "free")}, modal {App.Widgets.IsModalUp}; " +
                    $"seeing: {string.Join(" | ", Screen.Texts)}");
            }

            // Tab takes the mouse back after it was let go, as the display's key hints say.
            if (!IsLoading && attempt % 3 != 0)
            {
                var key = attempt % 3 == 1 ? Key.Escape : Key.Tab;
                Press(key, down: true);
                Press(key, down: false);
            }
            else if (!IsLoading && Screen.Controls().Where(control => Keys(control).Any(IsWayOut)).ToList() is { Count: > 0 } exits)
            {
                Screen.Click(Screen.PositionOf(exits[random.Next(exits.Count)]));
            }

            Wait(0.4f);
        }

        if (Main is not { } main || IsSeated(main))
            return;

        var movement = main.MovementManager;
        var moved = false;
        Press(Key.W, down: true);
        for (var end = played + 0.5f; played < end && !moved;)
        {
            Tick();
            moved = movement.VerticalMove != 0 || movement.IsSteering;
        }

        Press(Key.W, down: false);
        if (!moved && IsFree())
        {
            throw new GameFault($"The player stands frozen at {main.MovementManager.PlayerMovement.GameObject.Position}: " +
                $"nothing is open, and W does not walk; doing {main.InteractionsManager.CurrentInteraction?.InteractionType}, " +
                $"seeing: {string.Join(" | ", Screen.Texts)}");
        }
    }

    /// <summary>Whether the player is in a car or at the controls of a machine, where the keys and the view work that.</summary>
    private static bool IsSeated(MainManager main) => !main.MovementManager.PlayerMovement.GameObject.IsActiveInScene ||
        main.InteractionsManager.CurrentInteraction?.InteractionType is InteractionTypes.Enter or InteractionTypes.Drive;

    private static bool IsWayOut(string key) => WaysOut.Any(word => key.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Goes round the scenes a few times from the yard, to the menu and back and to a place and back, counting what the
    /// yard holds after each round; and collects the garbage, after which no scene left before the last and no program
    /// that was ended may still be held.
    /// </summary>
    private void CheckForLeaks()
    {
        Count("leak checks");
        FindWayOut();
        if (InPlace)
            Travel();
        if (SceneName == SceneType.MainMenu.ToString())
            Enter();

        List<(Census Census, long Heap)> rounds = [];
        for (var round = 0; round < LEAK_ROUNDS; round++)
        {
            GoRound();
            Wait(3);
            var census = App.TakeCensus();
            rounds.Add((census, HeapAfterCollecting()));
        }

        var (before, after) = (rounds[^2], rounds[^1]);
        Console.WriteLine($"{start} {Clock(Played)}, step {Step}: {after.Census}, heap {after.Heap / 1e6:0.0} MB " +
            $"(a round before: {before.Heap / 1e6:0.0} MB)");
        if (after.Census.Kept != before.Census.Kept || after.Census.Canvases != before.Census.Canvases ||
            Grew(before.Census.Objects, after.Census.Objects) || Grew(before.Census.Bodies, after.Census.Bodies) ||
            Grew(before.Census.Routines, after.Census.Routines) || Grew(before.Census.Widgets, after.Census.Widgets) ||
            Grew(before.Census.Steppers, after.Census.Steppers))
            throw new GameFault($"The yard holds more after another round of scenes: {before.Census}, then {after.Census}.");

        if (after.Heap - before.Heap > Math.Max(HEAP_SLACK_LEAST, before.Heap * CENSUS_SLACK))
            throw new GameFault($"The heap grew from {before.Heap / 1e6:0.0} MB to {after.Heap / 1e6:0.0} MB in another round of scenes.");

        var lastLeft = leftScenes.Count > 0 ? leftScenes[^1] : null;
        leftScenes.RemoveAll(scene => !scene.IsAlive);
        leftRuns.RemoveAll(ended => !ended.IsAlive);
        var held = leftScenes.Where(scene => scene != lastLeft).Select(scene => scene.Target).OfType<GameObject>()
            .Select(root => root.Name).ToList();
        if (held.Count > 0)
            throw new GameFault($"Scenes that were left are still held after collecting: {string.Join(", ", held)}.");
        if (leftRuns.Count > 0)
            throw new GameFault($"{leftRuns.Count} ended program runs are still held after collecting.");
    }

    private static bool Grew(int before, int after) => after - before > Math.Max(CENSUS_SLACK_LEAST, before * CENSUS_SLACK);

    /// <summary>To the menu and back by the pause menu, and out to a place and home where travel is open.</summary>
    private void GoRound()
    {
        Bot.WaitUntil(IsFree);
        Press(Key.Escape, down: true);
        Press(Key.Escape, down: false);
        Screen.Click("BackToMenu");
        Bot.WaitFor(SceneType.MainMenu);
        Enter();
        if (!travels)
            return;

        Bot.WaitUntil(IsFree);
        var place = Places[random.Next(Places.Length)];
        App.Registry.Get<GlobalManagers>().LoadingSceneManager.LoadNextScene(place);
        Bot.WaitFor(place);
        Wait(2);
        App.Scenes.FindAll<Rustvale.Game.Progression.Travel.SceneExitManager>().First().OnReturnToRustvale();
        Bot.WaitFor(SceneType.Game);
    }

    private static long HeapAfterCollecting()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
