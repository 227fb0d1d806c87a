/*
 * Checks how searched heaps grow back, how the player is told of it, and how a thinned yard is
 * restocked. The test framework builds a new instance for each test, so the game, the recorded
 * reminders and the yard are not shared between tests. Times are reached in two ways: short ones
 * by playing on, long ones by restarting with the clock moved forward. After a restart, heaps and
 * managers have to be fetched again, which is why Managers is a property and heaps are found by
 * their index.
 */
using Rustvale.Content.Items;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Services;
using Rustvale.Game.World;
using Rustvale.Game.World.Searching;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Economy;

public sealed class RespawnTests : IDisposable
{
    private readonly Reminders reminders = new();
    private readonly TestGame game;

    /// <summary>
    /// The recorder goes into the registry while the services are set up, before the yard is built,
    /// so the game sends its reminders to the list that the tests read.
    /// </summary>
    public RespawnTests() => game = new TestGame { Services = app => app.Registry.Set<ILocalNotifications>(reminders) }.ToYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    /// <summary>
    /// This is the translation term of the notice, not its text, so the checks do not depend on the
    /// language.
    /// </summary>
    private string? Notice => Managers.UIManager.MainscreenPanel.IngameNotificationsPanel.NotificationDescription.Term;

    [Fact]
    public void Respawn_times_follow_the_factor_of_their_kind_rounded_half_to_even()
    {
        var stack = Heaps(ItemTypes.TrashStack)[0];
        var respawn = Managers.RespawnManager!;

        Assert.Equal(30, respawn.GetRespawnInterval(stack));
        // The base time is 30 minutes, so the factors give 15, 22.5 and 7.5, rounded to 15, 22 and
        // 8. Each factor replaces the one before it; 0.75 on top of 0.5 would have given 11.
        foreach (var (factor, minutes) in new[] { (0.5f, 15), (0.75f, 22), (0.25f, 8) })
        {
            respawn.SetItemMultiplier(ItemTypes.TrashStack, factor);
            Assert.Equal(minutes, respawn.GetRespawnInterval(stack));
        }

        Assert.Equal(45, respawn.GetRespawnInterval(Heaps(ItemTypes.MetalPile)[0]));
    }

    [Fact]
    public void Searched_piles_grow_back_in_place_after_their_time_and_the_notice_waits_for_the_last_of_them()
    {
        // A factor of 1/45 brings the 45 minutes of a metal pile down to one, short enough to be
        // played through without a restart.
        Managers.RespawnManager!.SetItemMultiplier(ItemTypes.MetalPile, 1 / 45f);
        var (first, second) = (Heaps(ItemTypes.MetalPile)[0], Heaps(ItemTypes.MetalPile)[1]);
        var place = first.GameObject.Position;

        UseUp(first);
        // The pause sets the two due times apart, so that there is a moment when the first pile is
        // back and the second is not.
        game.Player.Wait(seconds: 1);
        UseUp(second);
        var due = PackedDate.Unpack(second.SavableGameObjectData!.RespawnDate);
        Assert.Equal(game.Run.Now.AddMinutes(1).UtcDateTime, due.ToUniversalTime(), TimeSpan.FromSeconds(1));
        // The latest reminder carries the number used for metal piles and fires when the last pile
        // is due, not the first.
        Assert.Equal((3, due.ToUniversalTime()), (reminders.Sent.Last().Id, reminders.Sent.Last().At.UtcDateTime));

        game.Player.Wait(seconds: 55);
        Assert.True(first.Destroyed && !first.GameObject.Active);
        game.Player.WaitUntil(() => !first.Destroyed);
        Assert.True(first.GameObject.Active && second.Destroyed);
        Assert.Equal(place, first.GameObject.Position);
        // The pile must be back at the full size of its prototype, in its old place and open to
        // searching again.
        Assert.Equal(first.ItemSO!.Prefab!.Prototype.GameObject.LocalScale, first.GameObject.LocalScale);
        Assert.Contains(Search, first.PossibleInteractions);
        Assert.NotEqual("MetalPilesRespawnedNotification", Notice);

        game.Player.WaitUntil(() => !second.Destroyed);
        // The notice is read one tick after the last pile has returned, which gives the game a
        // step in which to show it.
        game.Run.Tick();
        Assert.Equal("MetalPilesRespawnedNotification", Notice);
    }

    [Fact]
    public void A_stack_used_up_before_closing_stays_hidden_until_its_time_and_grows_at_once_when_that_passed_away()
    {
        var index = 1;
        UseUp(Heaps(ItemTypes.TrashStack)[index]);
        Assert.Equal(2, reminders.Sent.Last().Id);
        game.Player.Wait(seconds: 2);

        // Ten of the thirty minutes have passed here, so the stack must stay hidden. The later 21
        // make 31, and it grows back without further waiting for its time.
        game.Restart(after: TimeSpan.FromMinutes(10));
        var stack = Heaps(ItemTypes.TrashStack)[index];
        game.Player.Wait(seconds: 3);
        Assert.True(stack.Destroyed && !stack.GameObject.Active);

        game.Restart(after: TimeSpan.FromMinutes(21));
        stack = Heaps(ItemTypes.TrashStack)[index];
        game.Player.WaitUntil(() => !stack.Destroyed);
        Assert.True(stack.GameObject.Active);
        Assert.Contains(Search, stack.PossibleInteractions);

        game.Player.Wait(seconds: 2);
        // One more restart shows that the regrown state was stored as well and the stack is not
        // taken for used up again.
        game.Restart(after: TimeSpan.FromMinutes(1));
        Assert.False(Heaps(ItemTypes.TrashStack)[index].Destroyed);
    }

    [Fact]
    public void Picking_up_in_a_full_yard_only_restarts_the_cooldown_and_a_thinned_yard_gets_a_batch_after_it_has_passed()
    {
        var respawn = Managers.RespawnManager!;
        var count = Managers.InteractablesManager.ExistingInteractables.Count;
        Assert.True(count >= respawn.MinimumInteractablesOnMap, "A new yard holds enough not to be restocked at once.");

        PickUpSomething();
        Assert.Equal(count, Managers.InteractablesManager.ExistingInteractables.Count);
        Assert.Equal(respawn.MassSpawnMinutesCooldown, respawn.GetMassSpawnCooldownLeft());

        // Removes as many sellable things as it takes to leave exactly 150, the number on which
        // the later counts rest.
        foreach (var junk in Managers.InteractablesManager.ExistingInteractables
            .Where(each => each.HasInteractionType(Sell, considerLocked: true)).Take(count - 150))
        {
            junk.Destroyed = true;
        }

        game.Player.Wait(seconds: 2);
        // After 700 minutes the cooldown is still running, so picking something up brings nothing
        // new. That pick-up must not restart the cooldown either, or the 21 minutes added below
        // could not end it.
        game.Restart(after: TimeSpan.FromMinutes(700));
        PickUpSomething();
        game.Player.Wait(seconds: 2);
        Assert.Equal(150, Managers.InteractablesManager.ExistingInteractables.Count);

        game.Restart(after: TimeSpan.FromMinutes(21));
        PickUpSomething();
        // The batch that has just begun starts the cooldown anew, so another one is not available
        // straight away.
        Assert.False(Managers.RespawnManager!.MassRespawnAvailable());
        var areas = YardAreas();

        // Where each fresh thing first shows, since a drum may roll a long way off a heap afterwards.
        var madeAt = new Dictionary<Interactable, Vector3>();
        // Records as well as asks: TryAdd keeps the first place seen for each new thing. Skipping
        // 150 relies on new things being added behind the old ones in the list.
        bool AllMade()
        {
            foreach (var made in Managers.InteractablesManager.ExistingInteractables.Skip(150))
                madeAt.TryAdd(made, made.GameObject.Position);
            return Managers.InteractablesManager.ExistingInteractables.Count == 150 + 60;
        }

        // Looks every half second for 25 seconds, so that each place is noted soon after the thing
        // appears and before it can roll far.
        for (var waited = 0f; waited < 25; waited += .5f)
        {
            game.Player.Wait(seconds: .5f);
            AllMade();
        }

        game.Player.WaitUntil(AllMade);
        var fresh = Managers.InteractablesManager.ExistingInteractables.Skip(150).ToList();
        Assert.All(fresh, made => Assert.Contains(made.ItemSO, Catalogue.Items));
        // A point lies inside an area if stretching the area to include it leaves the area
        // unchanged.
        Assert.All(fresh, made => Assert.Contains(areas, area => area.Including(madeAt[made]) == area));
        game.Player.Wait(seconds: 1);
        Assert.All(fresh, made => Assert.Equal(made.AllPossibleInteractions, made.PossibleInteractions));
    }

    private List<Searchable> Heaps(ItemTypes type) => [.. game.Objects(type).Select(thing => thing.Get<Searchable>())];

    private void UseUp(Searchable heap)
    {
        var done = false;
        // The handler is attached before the search is forced, so that the end of the search
        // cannot be missed.
        Managers.SearchManager!.SearchableSearched += _ => done = true;
        Managers.InteractionsManager.ForceInteraction(Search, heap);
        game.Player.WaitUntil(() => done);
        game.Run.Tick();
        Assert.True(heap.Destroyed && !heap.GameObject.Active);
    }

    private void PickUpSomething()
    {
        var junk = Managers.InteractablesManager.ExistingInteractables.First(each => each.HasInteractionType(Move, false));
        // Picks a thing up and drops it again with a tick after each, so the pick-up is noticed by
        // the game while the number of things stays the same.
        Managers.InteractionsManager.ForceInteraction(Move, junk);
        game.Run.Tick();
        Managers.InteractionsManager.ForceInteraction(Drop, junk);
        game.Run.Tick();
    }

    // The areas with room around them, since what drops from them may roll a little.
    private List<Engine.Geometry.Bounds> YardAreas() =>
    [
        .. Managers.RespawnManager!.SpawnAreas.Select(area => new Engine.Geometry.Bounds(
            Vector3.Min(area.StartAreaPoint, area.EndAreaPoint) - new Vector3(3, 2, 3),
            Vector3.Max(area.StartAreaPoint, area.EndAreaPoint) + new Vector3(3, 2, 3))),
    ];

    /// <summary>
    /// Stands in for the device's notifications. Sending is recorded with number and time; the
    /// other calls do nothing, so a cancelled reminder stays in the list.
    /// </summary>
    private sealed class Reminders : ILocalNotifications
    {
        public List<(int Id, DateTimeOffset At)> Sent { get; } = [];

        public void Initialize(NotificationChannel channel) { }

        public void Send(int id, string title, string text, DateTimeOffset fireTime) => Sent.Add((id, fireTime));

        public void Cancel(int id) { }

        public void ClearShown() { }
    }
}
