/*
 * Checks the description shown for whatever the player looks at: its name, value, material and
 * info line. Each test brings a thing into view with InView and compares the texts on screen, and
 * then either picks the thing up or looks at another.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.World;

public sealed class InfoTextTests : IDisposable
{
    /// <summary>
    /// Borrows the translation keys of the box, so the sack is expected to show the wooden crate's
    /// name and info line.
    /// </summary>
    private static readonly ItemSO Sack = new() { Id = 9001, TranslationID = "Box", InfoString = "BoxInfo" };

    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Goods_in_view_are_named_with_their_value_and_material_until_they_are_carried()
    {
        var barrel = InView(OilDrum());

        Assert.Contains("Oil drum", game.Screen.Texts);
        Assert.Contains("$40  ·  metal\nEmpty, if you don't count the smell.", game.Screen.Texts);

        // Calls the pickup directly instead of pressing a key. The barrel is confirmed as held
        // first, so the description is known to vanish because of the carrying.
        MainManager.Instance.InteractionsManager.OnInteractUp(Move);
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal(barrel, MainManager.Instance.InteractionsManager.CurrentInteraction?.Interactable);
        Assert.False(game.Screen.Sees("Item description"));
    }

    [Fact]
    public void What_can_be_smashed_shows_the_cash_that_breaking_it_pays_and_no_material_of_what_was_seen_before()
    {
        // The metal drum is looked at first on purpose: its material would still stand in the text
        // if it were not cleared for the sack, which has none. The expected line therefore ends
        // right after the separator.
        InView(OilDrum());
        // Built by hand because the test needs a thing that can be smashed, has a value that does
        // not divide by three and carries no material.
        var bag = new GameObject("Sack") { Tag = "Interactable" }.With(
            new Rigidbody { Mass = 5 },
            new BoxCollider { Size = new Vector3(0.5f) },
            new Outline(),
            new Interactable { Value = 14, ItemType = ItemTypes.TrashBag, AllPossibleInteractions = [Smash, Info] },
            new SavableGameObject { ItemSO = Sack });
        game.Run.Root.Add(bag);

        InView(bag.Get<Interactable>());

        // A third of 14 is 4.67, which rounds up.
        Assert.Contains("Wooden crate", game.Screen.Texts);
        Assert.Contains("$5  ·  \nIt outlasted whatever it was protecting.", game.Screen.Texts);
    }

    /// <summary>Puts the thing on the ground a little ahead, and looks at it.</summary>
    private Interactable OilDrum() => game.Objects(ItemTypes.Barrel).Select(each => each.Get<Interactable>())
        .Last(each => each.ItemSO == JunkItems.Barrel);

    /// <summary>
    /// The thing is dropped from slightly above the ground and aimed at only after half a second,
    /// where it has come to rest. The last short wait lets the screen catch up with the new aim.
    /// The same thing is returned, so a call can wrap the lookup.
    /// </summary>
    private Interactable InView(Interactable interactable)
    {
        var body = game.Player.Body;
        interactable.GameObject.Position = body.Position + body.Forward * 2 + Vector3.Up * 0.5f;
        game.Player.Wait(seconds: 0.5f);
        game.Player.AimAt(interactable.GameObject.Position);
        game.Player.Wait(seconds: 0.1f);
        return interactable;
    }
}
