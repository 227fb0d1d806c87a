/*
 * Holds the item catalogue to the rules the game relies on: complete listing, terms in the
 * language tables, sensible interactions and physical models that settle. Most checks read the
 * items and the prototypes of their prefabs directly. Only the physics theory runs a simulation,
 * dropping two copies of each item that Modelled names and measuring them with LowestPoint.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Terms;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Items;

public sealed class CatalogueTests
{
    // A car stands on its springs, which keep it awake, so it is no loose thing that settles.
    public static TheoryData<string> Modelled =>
    [
        .. Catalogue.Items
            .Where(item => item.Prefab is not null && !item.Respawnable && !Cars.All.Contains(item))
            .Select(item => item.TranslationID),
    ];

    [Fact]
    public void Every_item_is_listed_under_an_id_of_its_own_and_has_its_terms()
    {
        // Reflection finds the public static ItemSO fields of the content assembly, so an item
        // that is defined but left out of Catalogue.Items fails the comparison.
        var defined = typeof(Catalogue).Assembly.GetExportedTypes()
            .SelectMany(type => type.GetFields())
            .Where(field => field.IsStatic && field.FieldType == typeof(ItemSO))
            .Select(field => (ItemSO)field.GetValue(null)!);

        Assert.Equal(defined.ToHashSet(), [.. Catalogue.Items]);
        Assert.Distinct(Catalogue.Items.Select(item => item.Id));
        // The player is the one item that needs no terms; for the others both name and info text
        // must be in each language table.
        Assert.All(
            Catalogue.Items.Except([Catalogue.Player]).SelectMany(item => new[] { item.TranslationID, item.InfoString }),
            term => Assert.All(TermTables.All, table => Assert.Contains(term, table.Texts)));
    }

    [Theory]
    [MemberData(nameof(Modelled))]
    public void Dropped_junk_comes_to_rest_with_its_model_on_the_ground(string name)
    {
        using var test = new TestApp();
        // Two units high and centred one unit down, the box has its top at height 0, from which
        // LowestPoint is judged.
        test.Add(new BoxCollider { Center = Vector3.Down, Size = new(200, 2, 200) });
        var prefab = Catalogue.Items.Single(item => item.TranslationID == name).Prefab!;
        var upright = prefab.Instantiate(test.Root, new(0, .2f, 0), Quaternion.Identity).GameObject;
        // Twenty units aside, so that the two copies do not disturb each other.
        var tumbled = prefab.Instantiate(test.Root, new(20, 1.5f, 0), Quaternion.Euler(20, 10, 70)).GameObject;

        test.RunFor(seconds: 20);

        // An upward axis with Y above .99 leans by no more than about 8 degrees.
        Assert.True(upright.Get<Rigidbody>().IsAsleep && upright.Up.Y > .99f, "It does not stand still on its base.");
        Assert.True(tumbled.Get<Rigidbody>().IsAsleep, "It never stops rolling.");
        Assert.InRange(LowestPoint(upright), -.015f, .01f);
        // The tumbled copy may end on any side, so it is given more room than the .015 below and
        // .01 above allowed to the upright one.
        Assert.InRange(LowestPoint(tumbled), -.04f, .03f);
    }

    [Fact]
    public void Every_item_offers_no_more_than_two_buttons_to_any_hand_and_can_take_what_it_offers()
    {
        InteractionTypes[] bareHands = [Move, Collect, Drink, Equip];
        foreach (var item in Catalogue.Items.Where(item => item.Prefab is not null))
        {
            var offered = item.Prefab!.Prototype.Interactable!;
            var offers = offered.AllPossibleInteractions;
            Assert.True(offers.Count(bareHands.Contains) <= 2, $"{item} offers the bare hands more than two buttons.");
            // Equality binds both ways: no durability without Smash, and no Smash without
            // durability.
            Assert.Equal(offers.Contains(Smash), offered.Durability > 0);
            if (offered.TrySmashForFindable())
                Assert.Contains(Smash, offers);
            if (item.Indestructible)
                Assert.Empty(offers.Intersect([Move, Sell, Scrap, Collect, Smash]));
        }
    }

    [Fact]
    public void Smashed_stacks_spill_only_what_can_be_picked_up()
    {
        var table = Findables.Smashed;

        // The draw gives the first entry one chance more than its weight and the last one fewer.
        Assert.NotEqual(0, table[0].Weight);
        // With one chance fewer than its weight, a last entry of weight 1 would never be drawn,
        // and 2 is the least that leaves it a chance. A first entry of weight 0 would still be
        // drawn.
        Assert.True(table[^1].Weight >= 2);
        Assert.All(table, find => Assert.Contains(find.FindablePrefab, Catalogue.Items));
        // One of the two offers is enough; a find with neither could not be picked up.
        Assert.All(table, find => Assert.Contains(find.FindablePrefab!.Prefab!.Prototype.Interactable!.AllPossibleInteractions,
            offer => offer is Collect or Drink));
    }

    // All that is drawn of it counts, such as the wheels under a car's body.
    private static float LowestPoint(GameObject junk) => junk.FindAll<MeshRenderer>()
        .Min(look => look.Mesh.Vertices.ToArray().Min(vertex => look.GameObject.WorldPose.Apply(vertex.Position).Y));
}
