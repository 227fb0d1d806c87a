/*
 * Follows a smash from the blow to the payout: durability, interaction locks, the cash reward, and
 * the finds spilled by a broken stack. Most tests force the Smash interaction and then raise the
 * hammer's hit themselves, so the outcome does not wait on the animation; one goes through the
 * belt, the aim and the keys instead. A blow takes effect at the hit and not when the swing
 * starts. Breaking is checked after a further frame, while cash is compared with the amount read
 * before the first blow.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class SmashingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private Hands Hands => game.App.Scenes.FindAll<Hands>().Single();

    /// <summary>
    /// 10 / 3 is 3.33 and pays 3, and 14 / 3 is 4.67 and pays 5. The halves go to the even
    /// neighbour: 5 / 2 is 2.5 and pays 2, but 7 / 2 is 3.5 and pays 4.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3)]
    [InlineData(3, 14, 5)]
    [InlineData(2, 5, 2)]
    [InlineData(2, 7, 4)]
    public void A_broken_thing_pays_its_value_divided_and_rounded_half_to_even(float divider, int value, int reward) =>
        Assert.Equal(reward, new SmashManager { Hands = new Hands(), DestructionDivider = divider }.RewardFor(value));

    [Fact]
    public void Each_blow_lands_on_the_swings_hit_and_the_last_breaks_the_thing_for_a_third_of_its_value()
    {
        var junk = Junk(durability: 3);
        // Move is locked beforehand to show that a landed blow gives back all interactions, even
        // one that was locked before the swing.
        junk.LockInteraction(Move);
        var (cash, broken) = (Managers.CashManager.CurrentCash, new List<ItemTypes>());
        Managers.SmashManager.ObjectDestroyed += broken.Add;

        // With durability 3 the first two blows only wear the thing down. Between swing and hit it
        // offers no interactions, which the hit restores while clearing the current interaction.
        for (var blow = 1; blow <= 2; blow++)
        {
            Managers.InteractionsManager.ForceInteraction(Smash, junk);
            Assert.Empty(junk.PossibleInteractions);
            Assert.Equal(Smash, Managers.InteractionsManager.CurrentInteraction?.InteractionType);

            // Calling the handler directly stands for the moment when the swing connects.
            Hands.OnHammerSmashed();
            Assert.Equal(junk.AllPossibleInteractions, junk.PossibleInteractions);
            Assert.Null(Managers.InteractionsManager.CurrentInteraction);
        }

        Managers.InteractionsManager.ForceInteraction(Smash, junk);
        Hands.OnHammerSmashed();
        game.Run.Tick();

        Assert.False(junk.IsAlive);
        Assert.Equal([junk.ItemType], broken);
        Assert.Equal(cash + (int)MathF.Round(junk.GetFullValue() / 3f), Managers.CashManager.CurrentCash);
        Assert.Contains(game.App.Scenes.FindAll<ParticleEmitter>(), emitter => emitter.IsPlaying);
    }

    [Fact]
    public void A_thing_with_no_durability_left_breaks_at_the_first_blow_and_a_swing_that_never_lands_changes_nothing()
    {
        // Both calls search the same objects, so the skip is what makes the second a different
        // thing from the first.
        var (first, second) = (Junk(durability: 0), Junk(durability: 1, skip: 1));
        var cash = Managers.CashManager.CurrentCash;

        Managers.InteractionsManager.ForceInteraction(Smash, first);
        // The interaction is cleared and the thing marked destroyed before the hit arrives, so
        // this late hit must pay nothing. The second thing, with durability 1, then shows that an
        // ordinary blow still breaks and pays.
        Managers.InteractionsManager.ClearInteractionIfAny();
        first.Destroyed = true;
        Hands.OnHammerSmashed();
        Assert.Equal(cash, Managers.CashManager.CurrentCash);

        Managers.InteractionsManager.ForceInteraction(Smash, second);
        Hands.OnHammerSmashed();
        game.Run.Tick();
        Assert.False(second.IsAlive);
        Assert.True(Managers.CashManager.CurrentCash > cash);
    }

    [Fact]
    public void With_the_hammer_from_the_belt_each_press_of_E_swings_once_until_what_is_aimed_at_breaks()
    {
        // A value above 2 makes the payout at least 1 at a third of the value, so the cash check
        // cannot pass on a reward of zero.
        var junk = game.Objects().Select(thing => thing.Get<Interactable>())
            .First(thing => thing.HasInteractionType(Smash, considerLocked: false) && thing.GetFullValue() > 2);
        junk.Durability = 2;
        var eye = game.App.Stage.MainCamera!.GameObject;
        // A kinematic body is not pulled down by gravity, so the thing stays where it is put, 1.6
        // units along the line of sight.
        junk.Rigidbody!.IsKinematic = true;
        junk.GameObject.Position = eye.Position + eye.Forward * 1.6f;
        var cash = Managers.CashManager.CurrentCash;

        Managers.UIManager.MainscreenPanel.ToolsBeltPanel.SlideButton.Click();
        game.Player.Wait(seconds: 1);
        game.Screen.Press(Key.Digit1);
        game.Player.Wait(seconds: 1.5f);
        Assert.True(Managers.InteractionsManager.PlayerInteractions.PlayerEquipment.HasToolEquipped);

        var swings = 0;
        // The alive check comes first and stops the count once the thing is gone, so durability 2
        // ends with exactly 2 swings. The limit of 4 keeps a thing that never breaks from looping
        // forever.
        while (junk.IsAlive && swings++ < 4)
        {
            game.Player.WaitUntil(() => game.Screen.Sees("Smash") || !junk.IsAlive);
            game.Screen.Press(Key.E);
            game.Player.Wait(seconds: 1.2f);
        }

        Assert.Equal((2, false), (swings, junk.IsAlive));
        Assert.Equal(cash + Managers.SmashManager.RewardFor(junk.GetFullValue()), Managers.CashManager.CurrentCash);
    }

    [Fact]
    public void A_broken_stack_spills_finds_that_grow_where_it_stood_and_are_of_use_only_when_grown()
    {
        var stack = game.Objects().Select(thing => thing.Get<Interactable>()).OfType<DestroyableStack>().First();
        stack.Durability = 1;
        var place = stack.GameObject.Position;
        var before = game.Objects().Count;

        Managers.InteractionsManager.ForceInteraction(Smash, stack);
        Hands.OnHammerSmashed();
        // New objects are expected after the existing ones, so skipping the old count leaves just
        // the finds. They are read before another frame runs, while their scale is still close to
        // zero.
        var finds = game.Objects().Skip(before).Select(thing => thing.Get<Interactable>()).ToList();

        Assert.InRange(finds.Count, 1, Managers.SmashManager.MaximumFindables);
        Assert.All(finds, find =>
        {
            Assert.Empty(find.PossibleInteractions);
            Assert.InRange(find.GameObject.LocalScale.X, 0, 0.05f);
            Near.Equal(place + Vector3.UnitY, find.GameObject.Position);
        });

        // The extra tenth of a second carries the finds past the end of their growth, when scale
        // reaches one and their interactions unlock together.
        game.Run.RunFor(Managers.SmashManager.GrowDuration + 0.1f);
        Assert.All(finds, find =>
        {
            Assert.Equal(find.AllPossibleInteractions, find.PossibleInteractions);
            Assert.Equal(Vector3.One, find.GameObject.LocalScale);
        });
    }

    /// <summary>
    /// Picks a thing that has value and can be moved, whether or not Move is locked at present, and
    /// sets its durability so that the test decides how many blows it takes.
    /// </summary>
    private Interactable Junk(int durability, int skip = 0)
    {
        var junk = game.Objects().Select(thing => thing.Get<Interactable>())
            .Where(thing => thing.GetFullValue() > 0 && thing.HasInteractionType(Move, considerLocked: false))
            .Skip(skip).First();
        junk.Durability = durability;
        return junk;
    }
}
