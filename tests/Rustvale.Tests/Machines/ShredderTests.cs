/*
 * Plays the shredder, which turns a held thing or the load of a cart into crafting resources for
 * emeralds. The constructor buys the machine, so each test begins with it standing in the yard.
 * CarryIn holds a thing over the hopper and PushCartIn brings the cart; either can bring up a
 * quote on the panel, and accepting it charges emeralds, removes what was quoted and adds the
 * resources. The static shortcuts go through MainManager.Instance and follow whichever game is
 * current.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Machines.Shredding;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.Machines.Crafting.ResourceType;

namespace Rustvale.Tests.Machines;

public sealed class ShredderTests : IDisposable
{
    private readonly TestGame game;

    /// <summary>
    /// xUnit calls this public constructor; the private one lets a test make a second game that
    /// counts as a development build.
    /// </summary>
    public ShredderTests() : this(developmentBuild: false)
    {
    }

    private ShredderTests(bool developmentBuild)
    {
        // The build flag is set before the yard is entered, so it already holds while the yard is
        // being set up.
        game = new TestGame { IsDevelopmentBuild = developmentBuild }.ToYard();
        BuyShredder();
    }

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static ShredderManager Shredding => Main.ShredderManager!;
    private static ShredderPanel Quote => Main.UIManager.MainscreenPanel.ShredderPanel!;
    private static CraftingManager Crafting => Main.CraftingManager!;

    /// <summary>
    /// Amounts in the order of the dictionary: the first place is the metal from a barrel, the
    /// second is Plastic.
    /// </summary>
    private static int[] Resources => [.. Crafting.CurrentResources.Values];

    [Fact]
    public void A_barrel_held_over_the_hopper_is_quoted_and_shredded_with_F_for_its_metal_and_ten_emeralds()
    {
        Main.CashManager.ChangeEmeraldsBy(25);
        // Some plastic in stock shows that the quote lists present amounts apart from gains, and
        // that shredding adds to the stock.
        Crafting.ChangeResourceAmountBy(Plastic, 2);
        var barrel = CarryIn(ItemTypes.Barrel);
        // Counted with the held barrel included, so exactly one fewer must be left after the
        // restart.
        var barrels = Barrels();

        Assert.True(Quote.IsShown);
        Assert.Equal("10", Quote.CostValue.Text);
        Assert.Equal(["0", "2", "0", "0"], Quote.CurrentResourcesElements.Select(each => each.ValueText.Text));
        Assert.Equal(["6"], Shown(Quote.ToGainResourcesElements));
        Assert.True(game.Screen.Sees("Shred"));

        game.Screen.Press(Key.F);
        game.Run.Tick();

        // Accepts either way of going: the barrel may be destroyed or merely inactive in the
        // scene.
        Assert.False(barrel.IsAlive && barrel.GameObject.IsActiveInScene);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);
        Assert.False(Quote.IsShown);
        Assert.Equal(15, Main.CashManager.CurrentEmeralds);
        Assert.Equal([6, 2, 0, 0], Resources);
        Assert.True(Main.ShredderManager!.Shredder.GameObject.Get<ShredderWorks>().IsRacing);

        game.Player.Wait(seconds: 2);
        game.Restart();
        Assert.True(Main.ShredderManager!.Shredder.GameObject.IsActiveInScene);
        Assert.Equal([6, 2, 0, 0], Resources);
        Assert.Equal(15, Main.CashManager.CurrentEmeralds);
        Assert.Equal(barrels - 1, Barrels());
    }

    [Fact]
    public void Too_few_emeralds_refuse_the_shred_and_change_nothing_while_exactly_enough_will_do()
    {
        // One short of the ten that a barrel costs; the single emerald added later brings it to
        // exactly enough.
        Main.CashManager.ChangeEmeraldsBy(9);
        var barrel = CarryIn(ItemTypes.Barrel);
        Quote.ShredButton.Click();
        game.Run.Tick();

        game.Player.WaitUntil(() => game.Screen.Texts.Contains(game.App.Localiser.Translate("NotEnoughEmerald")));
        Assert.True(barrel.IsAlive && barrel.GameObject.IsActiveInScene);
        Assert.Equal(9, Main.CashManager.CurrentEmeralds);
        Assert.Equal([0, 0, 0, 0], Resources);

        Main.CashManager.ChangeEmeraldsBy(1);
        // The barrel never left the hands, so the offer is raised by calling the handler instead
        // of carrying it in again.
        Shredding.OnScrapInsertionPossible(barrel);
        Quote.ShredButton.Click();
        game.Run.Tick();
        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal([6, 0, 0, 0], Resources);
    }

    [Fact]
    public void Dropping_hides_the_quote_and_picking_it_up_again_inside_shows_it_again_while_unshreddable_things_get_none()
    {
        var barrel = CarryIn(ItemTypes.Barrel);
        Main.InteractionsManager.ForceInteraction(InteractionTypes.Drop, barrel);
        game.Run.Tick();
        Assert.False(Quote.IsShown);

        game.Player.Wait(seconds: 0.3f);
        Main.InteractionsManager.ForceInteraction(InteractionTypes.Move, barrel);
        game.Run.Tick();
        Assert.True(Quote.IsShown);
        Assert.Same(barrel, Shredding.ShredTarget);

        Main.InteractionsManager.ForceInteraction(InteractionTypes.Drop, barrel);
        // Moved well away from the hopper, so that a quote seen next could come only from the
        // brick.
        barrel.GameObject.Position = YardPlan.Shredder.Offset(0, 6).Position;
        game.Player.Wait(seconds: 0.3f);
        CarryIn(ItemTypes.Brick, expectQuote: false);
        Assert.False(Quote.IsShown);
    }

    [Fact]
    public void The_cart_is_quoted_only_once_unlocked_and_loses_just_the_shreddable_records_it_was_quoted_for()
    {
        var cart = Main.CartManager!;
        var wheel = new AttachedObjectData(ItemTypes.Wheel, Engine.Rendering.Color.White, InteractionTypes.None);
        var brick = new AttachedObjectData(ItemTypes.Brick, Engine.Rendering.Color.White, InteractionTypes.None);
        // Id 4 is the tyre and id 14 a brick. Fitted parts are shredded with a thing that can
        // itself be shredded, but are no reason to take one that cannot.
        var tyreWithParts = new StashedObjectData(4, Engine.Rendering.Color.White, InteractionTypes.None, [wheel, brick, wheel]);
        var brickWithWheel = new StashedObjectData(14, Engine.Rendering.Color.White, InteractionTypes.None, [wheel]);
        cart.StashedObjects.AddRange([Record(1), brickWithWheel, tyreWithParts, Record(1), Record(14)]);
        // The list is changed directly, so the cart has to be told to load its state before others
        // see the new contents.
        cart.LoadCartState();

        PushCartIn();
        Assert.False(Quote.IsShown);
        // Taken out before the unlock, so that the second push is a real arrival and not a cart
        // already standing in the area.
        PushCartOut();

        Shredding.UnlockCartUnloading();
        PushCartIn();
        Assert.True(Quote.IsShown);
        // Two barrels, a tyre and the two wheels fitted to it. The bricks stay, as nothing can be made of them, and so does
        // the wheel on one of them; the brick fitted to the tyre goes with it, for nothing.
        Assert.Equal("50", Quote.CostValue.Text);
        // Two barrels give 12 of the 20 metal, at six each; the tyre and its wheels give the other
        // 8 and all 10 plastic.
        Assert.Equal(["20", "10"], Shown(Quote.ToGainResourcesElements));

        // A change while the quote is up quotes again; a click on the old quote would only show the new one.
        cart.StashedObjects.Add(Record(1));
        cart.LoadCartState();
        Assert.Equal("60", Quote.CostValue.Text);

        Main.CashManager.ChangeEmeraldsBy(60);
        game.Screen.Press(Key.F);
        game.Run.Tick();
        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        // The barrel added during the quote makes 20 metal into 26 and leaves plastic at 10.
        Assert.Equal([26, 10, 0, 0], Resources);
        // What stays keeps its order. Record(14) is a new object here, so the records are compared
        // by value.
        Assert.Equal([brickWithWheel, Record(14)], cart.StashedObjects);
        Assert.False(Quote.IsShown);

        PushCartOut();
        Assert.Null(Shredding.Shredder.Cart);
    }

    [Fact]
    public void An_old_quote_for_a_changed_cart_is_quoted_again_instead_of_shredded()
    {
        var cart = Main.CartManager!;
        cart.StashedObjects.Add(Record(1));
        cart.LoadCartState();
        Shredding.OnCartScrapInsertionPossible(cart.Cart);
        var stale = Quote.ShredModel!;
        // Added without LoadCartState, so the open quote is not told and the kept model still
        // describes a single barrel.
        cart.StashedObjects.Add(Record(26));
        // More than enough for either quote, so a lack of emeralds cannot be what stops the
        // shredding.
        Main.CashManager.ChangeEmeraldsBy(100);

        Shredding.OnShreddingRequested(stale);

        Assert.Equal(100, Main.CashManager.CurrentEmeralds);
        Assert.Equal(2, cart.StashedObjects.Count);
        Assert.True(Quote.IsShown);
        // Two records at ten each: the request with the old model ended in a new quote and took
        // neither emeralds nor cargo.
        Assert.Equal("20", Quote.CostValue.Text);
    }

    [Fact]
    public void The_developer_key_quotes_the_cart_from_anywhere_only_in_a_development_build()
    {
        Main.CartManager!.StashedObjects.Add(Record(1));
        Main.CartManager.LoadCartState();
        game.Screen.Press(Key.H);
        game.Run.Tick();
        Assert.False(Quote.IsShown);

        // A second game beside the first. Main now leads to it, so its cart is loaded anew; it is
        // disposed at the end of the test, before the first one.
        using var development = new ShredderTests(developmentBuild: true);
        Main.CartManager!.StashedObjects.Add(Record(1));
        Main.CartManager.LoadCartState();
        development.game.Screen.Press(Key.H);
        development.game.Run.Tick();
        Assert.True(Quote.IsShown);
        Assert.Same(Main.CartManager.Cart, Shredding.ShredTarget);
    }

    private int Barrels() => game.Objects(ItemTypes.Barrel).Count(each => each.IsActiveInScene);

    private static StashedObjectData Record(int id) => new(id, Engine.Rendering.Color.White, InteractionTypes.None);

    /// <summary>
    /// The panel also holds elements for resources that a quote does not yield; those are inactive
    /// and are left out.
    /// </summary>
    private static IEnumerable<string> Shown(IEnumerable<Game.UI.Items.IconValueElement> elements) =>
        elements.Where(each => each.GameObject.IsActiveInScene).Select(each => each.ValueText.Text);

    private void BuyShredder()
    {
        Main.CashManager.ChangeCashBy(ShredderStation.PRICE);
        var ghost = Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.ShredderStation);
        // The purchase is played in full: the player needs the price in cash, must stand near the
        // ghost and look at it until Buy is offered, then confirm.
        Stand(ahead: 3.6f);
        game.Player.AimAt(ghost.GameObject.Position + Vector3.UnitY * 0.9f);
        game.Player.WaitUntil(() => game.Screen.Sees("Buy"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(Main.ShredderManager!.Shredder.GameObject.IsActiveInScene);
    }

    /// <summary>Lays a loose thing at the player's feet before the shredder, picks it up and holds it over the hopper.</summary>
    private Interactable CarryIn(ItemTypes type, bool expectQuote = true)
    {
        Stand(ahead: 3.6f);
        // Takes a thing already lying in the yard, and First throws if none of that type can be
        // moved. Its old speed is cleared below so that it stays where it is put.
        var thing = Main.InteractablesManager.ExistingInteractables
            .First(each => each.ItemType == type && each.HasInteractionType(InteractionTypes.Move, considerLocked: false));
        var feet = YardPlan.Shredder.Offset(0, 2.9f).Position + Vector3.UnitY * 0.3f;
        thing.Rigidbody!.Velocity = Vector3.Zero;
        thing.GameObject.Position = feet;
        game.Player.AimAt(feet);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        // The held thing follows the gaze, so looking 1.9 above the shredder's base lifts it over
        // the hopper.
        game.Player.AimAt(YardPlan.Shredder.Position + Vector3.UnitY * 1.9f);
        // A quote that is due can be waited for, but its absence cannot, so there a fixed second
        // is played before the caller checks.
        if (expectQuote)
            game.Player.WaitUntil(() => Quote.IsShown);
        else
            game.Player.Wait(seconds: 1);
        return thing;
    }

    private void Stand(float ahead)
    {
        game.Player.Body.Position = YardPlan.Shredder.Offset(0, ahead).Position + Vector3.UnitY * 0.1f;
        game.Player.Wait(seconds: 0.3f);
    }

    /// <summary>
    /// At 1.9 from the shredder the cart stands inside its area; at 6 it is well outside.
    /// </summary>
    private void PushCartIn() => MoveCart(ahead: 1.9f);

    private void PushCartOut() => MoveCart(ahead: 6);

    // The cart is set down in the area and taken away again, as a player would wheel it in and out.
    private void MoveCart(float ahead)
    {
        var cart = Main.CartManager!.Cart;
        cart.Rigidbody!.Velocity = Vector3.Zero;
        cart.GameObject.Position = YardPlan.Shredder.Offset(0, ahead).Position + Vector3.UnitY * 0.1f;
        game.Player.Wait(seconds: 0.3f);
    }
}
