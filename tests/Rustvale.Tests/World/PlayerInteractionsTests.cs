/*
 * Drives PlayerInteractions and InteractionsManager in a small physical scene and checks what is
 * offered, started, cleared and closed. The constructor builds the ground, an eye with a camera,
 * hands that list the allowed interactions and the interaction components, then writes the events
 * into heard in the order they arrive. A test places a thing with Crate, ticks a few frames so
 * that the aim finds it, acts through hub or player, and compares the record. As heard fills from
 * the first tick on, a test that looks at a later stretch clears it first.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.World;

public sealed class PlayerInteractionsTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly List<string> heard = [];
    private readonly GameObject eye;
    private readonly PlayerInteractions player;
    private readonly InteractionsManager hub;

    public PlayerInteractionsTests()
    {
        test.Root.Add(new GameObject("Ground").At(0, -0.5f, 0).With(new BoxCollider { Size = new Vector3(40, 1, 40) }));

        eye = new GameObject("Eye").At(0, 1.5f, 0).With(new Camera());
        var takingOver = new TakingOver { InteractionType = Search, Then = Smash };
        // Drop and Throw are missing here and yet get offered while a crate is carried, because
        // MoveInteraction names them as its closing types. Info is allowed without having a
        // component above, and is offered all the same.
        var hands = new Hands { AllowedInteractions = [Move, Collect, Sell, Smash, Search, Info] };
        var interactions = new GameObject("Interactions").With(
            new MoveInteraction { InteractionType = Move, CameraTransform = eye, EndInteractionInstantly = false, ClosingInteractionTypes = [Drop, Throw] },
            new DropInteraction { InteractionType = Drop },
            new ThrowInteraction { InteractionType = Throw },
            new CollectInteraction { InteractionType = Collect },
            new Interaction { InteractionType = Sell },
            new SmashInteraction { InteractionType = Smash, StartLevel = 1, EndInteractionInstantly = false },
            takingOver);
        player = new PlayerInteractions
        {
            CameraTransform = eye,
            InteractionsGameObject = interactions,
            PlayerEquipment = new PlayerEquipment { Hands = hands },
        };
        test.Root.Add(new GameObject("Player").With(eye, interactions).With(hands, player.PlayerEquipment, player));
        hub = test.Add(new InteractionsManager { PlayerInteractions = player });
        // The player needs the interactions object to be built first, so the link back is made
        // afterwards. It must be set before a Search starts, since TakingOver uses it without a
        // null check.
        takingOver.Player = player;

        player.InteractionAvailable += (type, thing) => heard.Add($"+{type} {thing.GameObject.Name}");
        player.InteractionUnavailable += type => heard.Add($"-{type}");
        player.InteractionStarted += (_, type, _) => heard.Add($"start {type}");
        player.InteractionCleared += type => heard.Add($"clear {type}");
        player.InteractionClosed += type => heard.Add($"closed {type}");
        test.Tick();
        hub.OnGameLoaded();
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.5f, false)]
    public void Only_what_lies_within_reach_of_the_aim_is_offered(float distance, bool offered)
    {
        // The box is 0.5 deep, so its centre goes 0.25 further out to put the near face at exactly
        // the given distance. A face at 2.9 is within reach and one at 3.5 is not.
        Crate("Crate", distance + 0.25f);

        test.Tick(frames: 3);

        Assert.Equal(offered ? ["+Move Crate", "+Sell Crate", "+Info Crate"] : [], heard);
    }

    [Fact]
    public void Looking_from_one_thing_to_another_withdraws_the_first_before_offering_the_second()
    {
        Crate("Left", 2).GameObject.Position = new Vector3(-1, 0.25f, 2);
        Crate("Right", 2).GameObject.Position = new Vector3(1, 0.25f, 2);
        var untagged = Crate("Untagged", 2);
        // Without the tag the crate can still be hit by the aim but offers nothing, so looking at
        // it gives three withdrawals and no new offers.
        untagged.GameObject.Tag = "";

        LookAt(new Vector3(-1, 0.25f, 2));
        test.Tick(frames: 5);
        LookAt(new Vector3(1, 0.25f, 2));
        test.Tick(frames: 5);
        LookAt(untagged.GameObject.Position);
        test.Tick(frames: 5);

        Assert.Equal(
            ["+Move Left", "+Sell Left", "+Info Left", "-Move", "-Sell", "-Info", "+Move Right", "+Sell Right", "+Info Right", "-Move", "-Sell", "-Info"],
            heard);
    }

    [Fact]
    public void A_carried_thing_is_pulled_to_the_hold_point_and_falls_again_when_dropped()
    {
        var crate = Crate("Crate", 2);
        test.Tick(frames: 3);
        heard.Clear();

        hub.OnInteractUp(Move);
        Assert.Equal(["start Move", "+Drop Crate", "+Throw Crate"], heard);
        Assert.Equal(GameLayers.Moving, crate.GameObject.Layer);

        test.Tick(frames: 60);
        // The crate was placed 2 ahead of the eye and the hold point lies 3 ahead, so it has to be
        // pulled outwards to pass.
        Assert.InRange(Vector3.Distance(crate.GameObject.Position, eye.Position + eye.Forward * 3), 0, 0.1f);
        Assert.False(crate.Rigidbody!.HasGravity);

        heard.Clear();
        hub.OnInteractUp(Drop);
        // Move is withdrawn twice, once as the carrying is cleared and again with the offers that
        // stood when the crate was picked up. The closing event names Drop, which ended the
        // carrying, not Move.
        Assert.Equal(["clear Move", "-Move", "-Drop", "-Throw", "-Move", "-Sell", "-Info", "closed Drop"], heard);
        // The crate was made without gravity, so this shows that dropping switches gravity on and
        // does not put back the earlier value.
        Assert.Equal((Layer.Default, true, false), (crate.GameObject.Layer, crate.Rigidbody.HasGravity, crate.IsHeld));
        Assert.Null(hub.CurrentInteraction);
    }

    /// <summary>
    /// Info does not compete with Sell, Collect goes before Move, and Move goes before Smash. Smash
    /// and Search together leave no obvious choice, so nothing starts.
    /// </summary>
    [Theory]
    [InlineData(new[] { Info, Sell }, Sell)]
    [InlineData(new[] { Move, Collect, Info }, Collect)]
    [InlineData(new[] { Move, Smash }, Move)]
    [InlineData(new[] { Smash, Search }, None)]
    public void A_tap_does_the_one_obvious_thing(InteractionTypes[] offered, InteractionTypes expected)
    {
        Crate("Crate", 2, offered);
        test.Tick(frames: 3);
        InteractionTypes started = None;
        // Keeps the first type that starts, with None standing for nothing yet, so a later start
        // cannot hide what the tap itself chose.
        hub.InteractionStarted += (_, type, _) => started = started == None ? type : started;

        player.OnScreenTapped();

        Assert.Equal(expected, started);
    }

    [Fact]
    public void While_carrying_a_tap_drops()
    {
        var crate = Crate("Crate", 2);
        test.Tick(frames: 3);
        hub.OnInteractUp(Move);

        player.OnScreenTapped();

        Assert.False(crate.IsHeld);
        Assert.Equal("closed Drop", heard[^1]);
    }

    [Fact]
    public void A_button_that_outlived_its_offer_does_nothing()
    {
        var crate = Crate("Crate", 2);
        test.Tick(frames: 3);
        // The lock comes after the offer was made, so the press reaches the hub while the button
        // still stands, and the refusal has to come at the moment of starting.
        crate.LockInteraction(Move);

        hub.OnInteractUp(Move);
        crate.Destroyed = true;
        hub.OnInteractUp(Sell);
        test.Tick();

        Assert.DoesNotContain("start Move", heard);
        Assert.DoesNotContain("start Sell", heard);
    }

    [Fact]
    public void A_level_that_the_thing_asks_for_must_be_reached()
    {
        // Smash starts at level 1 and the crate asks for 2, so the crate offers Info alone until
        // the level is raised.
        Crate("Crate", 2, [Smash, Info], requiredSmashLevel: 2);
        test.Tick(frames: 3);
        Assert.Equal(["+Info Crate"], heard);

        hub.SetInteractionLevel(Smash, 2);
        // The refresh withdraws what stands and offers everything anew, which is why Info is heard
        // leaving and coming back behind Smash.
        player.RefreshInteractions();
        test.Tick(frames: 3);
        Assert.Equal(["+Info Crate", "-Info", "+Smash Crate", "+Info Crate"], heard);
    }

    [Fact]
    public void An_interaction_begun_from_inside_an_instant_one_stays_current_and_both_are_announced()
    {
        Crate("Crate", 2, [Search, Info]);
        test.Tick(frames: 3);
        heard.Clear();

        hub.OnInteractUp(Search);

        // Smash is begun inside the start of Search, before that start has returned, so it is
        // announced first. When Search then ends at once, it must not clear the Smash that has
        // taken its place.
        Assert.Equal(["start Smash", "start Search"], heard.Where(line => line.StartsWith("start")));
        Assert.Equal(Smash, player.CurrentInteractionType);
        Assert.Equal(Smash, hub.CurrentInteraction?.InteractionType);
    }

    private void LookAt(Vector3 point) => eye.LookAt(point);

    private Interactable Crate(string name, float distance, InteractionTypes[]? offered = null, int requiredSmashLevel = 0)
    {
        var crate = new Interactable
        {
            AllPossibleInteractions = offered ?? [Move, Sell, Info],
            InteractionLevels = requiredSmashLevel > 0 ? [new InteractionLevel(Smash, requiredSmashLevel)] : [],
        };
        test.Root.Add(new GameObject(name) { Tag = "Interactable" }
            .At(0, 1.5f, distance)
            .With(new BoxCollider { Size = new Vector3(0.5f) }, new Rigidbody { Mass = 5, HasGravity = false }, new Outline(), crate));
        // Turns the eye level along +Z, where the crate stands. A test that looks elsewhere must
        // therefore call LookAt after its last Crate.
        LookAt(new Vector3(0, 1.5f, 100));
        return crate;
    }

    /// <summary>An instant interaction whose start begins another, as taking a tool may begin the work it is for.</summary>
    private sealed class TakingOver : Interaction
    {
        public required InteractionTypes Then { get; init; }
        public PlayerInteractions? Player { get; set; }

        public override void StartInteraction(Interactable? interactable)
        {
            base.StartInteraction(interactable);
            Player!.ForceInteraction(interactable, Then);
        }
    }
}
