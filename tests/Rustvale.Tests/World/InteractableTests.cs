/*
 * Checks the rules a single interactable keeps by itself: which interactions it offers, how its
 * value scales, what destroying it does, when its outline is lit and what it reports on collision.
 * Things are built by hand in a bare test scene, with only the components the rule in question
 * needs.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.World;

public sealed class InteractableTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Locked_interactions_are_withheld_and_the_rest_keep_the_objects_order()
    {
        var thing = new Interactable { AllPossibleInteractions = [Move, Collect, Info] };

        // Locked twice on purpose: the single unlock further down must free it again, so locks are
        // not counted.
        thing.LockInteraction(Collect);
        thing.LockInteraction(Collect);
        // The answer follows the object's own order, Move before Info, not that of the request,
        // and leaves out Sell, which the object does not have.
        Assert.Equal([Move, Info], thing.GetPossibleInteractions([Info, Collect, Move, Sell]));
        Assert.True(thing.HasInteractionType(Collect, considerLocked: true));
        Assert.False(thing.HasInteractionType(Collect, considerLocked: false));

        thing.LockInteraction(Sell);
        thing.LockAllInteractions();
        // Sell is added after it was locked by name and after everything was locked, and must
        // still be on offer. Move and Info stay locked, which leaves Collect and Sell.
        thing.AddInteraction(Sell);
        thing.UnlockInteraction(Collect);
        Assert.Equal([Collect, Sell], thing.PossibleInteractions);
    }

    /// <summary>
    /// A quarter of 10 is 2.5 and goes down to 2, while a quarter of 14 is 3.5 and goes up to 4.
    /// Multiplying by 0.25 and dividing by 4 must agree.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(14, 4)]
    public void A_scaled_value_rounds_half_to_even_and_a_free_thing_keeps_its_full_value(int value, int quarter)
    {
        Interactable multiplied = new() { Value = value }, divided = new() { Value = value, EmeraldsValue = 3, IsFree = true };
        new GameObject("Multiplied").With(multiplied);
        new GameObject("Divided").With(divided);

        multiplied.MultiplyCurrentValue(0.25f);
        divided.DivideCurrentValue(4);

        Assert.Equal(quarter, multiplied.GetValue());
        // Being free hides the price in both currencies, but the full value is still there and has
        // been scaled.
        Assert.Equal((0, 0, quarter), (divided.GetValue(), divided.GetEmeraldsValue(), divided.GetFullValue()));
    }

    /// <summary>
    /// A plain item is removed, a respawnable one stays alive but hidden, and an indestructible one
    /// stays in sight and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 1)]
    [InlineData(true, false, true, false, 1)]
    [InlineData(false, true, true, true, 0)]
    public void Destroying_removes_hides_or_is_refused_as_the_item_says(
        bool respawnable, bool indestructible, bool exists, bool shown, int reports)
    {
        var thing = test.Add(new Interactable());
        var item = new ItemSO { Id = 1, Respawnable = respawnable, Indestructible = indestructible };
        var savable = thing.GameObject.Add(new SavableGameObject { ItemSO = item });
        var reported = 0;
        thing.DestroyedCallback += _ => reported++;

        thing.Destroyed = true;
        test.Tick();

        Assert.Equal((exists, shown, reports), (thing.IsAlive, thing.GameObject.Active, reported));
        // The saved flag follows the refusal too: it is set for the hidden respawnable item as
        // well as for the removed one.
        Assert.Equal(!indestructible, savable.Data.Destroyed);
    }

    [Fact]
    public void Aiming_away_does_not_put_out_a_blinking_outline_and_a_missing_one_is_logged()
    {
        var thing = test.Add(new Interactable());
        // No outline has been added yet, so the call must log one error and carry on rather than
        // throw.
        thing.TriggerOutline(true);
        Assert.Single(test.Log.Messages(LogLevel.Error));

        var outline = thing.GameObject.Add(new Outline());
        thing.TriggerBlinking(true);
        // Blinking outranks aiming, so the outline stays lit here and goes out only when the
        // blinking itself is stopped.
        thing.TriggerOutline(false);
        Assert.True(outline.Enabled);

        thing.TriggerBlinking(false);
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void A_collision_is_reported_with_the_square_of_its_speed()
    {
        test.Root.Add(new GameObject("Wall").At(2, 0, 0).With(new BoxCollider()));
        var thing = new Interactable();
        // Without gravity or damping the thing still moves at 3 when it meets the wall, so the
        // report should be 9. Single also rules out a second report during the rest of the second.
        test.Root.Add(new GameObject("Thing")
            .With(thing, new BoxCollider(), new Rigidbody { HasGravity = false, Damping = 0, Velocity = new Vector3(3, 0, 0) }));
        List<float> reports = [];
        thing.Collided += (_, speedSquared) => reports.Add(speedSquared);

        test.RunFor(1);

        Assert.Equal(9, Assert.Single(reports), tolerance: 0.5f);
    }
}
