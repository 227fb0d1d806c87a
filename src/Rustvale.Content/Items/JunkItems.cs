/*
 * Defines the yard's loose items as static fields, each by a chain that starts at ItemRecipe.Junk.
 * Every step changes and returns the same recipe, and assigning it to an ItemSO converts it:
 * terms, market stock and blueprint are settled then, while mesh and colliders wait until BuiltBy
 * makes an object. Order matters for Renewed, which replaces the mesh and clears the tints: it
 * must follow Shaped, and ComesIn throws after it. Smashes, Shreds, Searched and Renewed append to
 * the offered interactions in the order called. An item without Shreds has no blueprint.
 */
using Rustvale.Content.Items.Renovation;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Items;

/// <summary>The loose things that lie about the yard. Saves hold the ids: never change one or use one again.</summary>
public static class JunkItems
{
    /// <summary>
    /// The value sets the market stock: 40 falls in the band up to 60, so chance 9 and at most 4
    /// pieces. Shredding for 6 metal also prices the blueprint, at 3 + 6 / 2 = 6 emeralds, and
    /// without FoundAt it starts Uncraftable rather than Hidden. Fit.Drum centres the cylinder on
    /// the origin and takes its radius from the model's lowest Z, so the model must stand centred
    /// there.
    /// </summary>
    public static readonly ItemSO Barrel = Junk(id: 1, ItemTypes.Barrel, Metal, value: 40)
        .Shaped(JunkModels.Barrel(Color.White), mass: 18, Fit.Drum)
        .Lands(ImpactSounds.Drum)
        .ComesIn(Palette.Teal, Palette.Brick, Finishes.Blue, Palette.Weed, Palette.Cream)
        .Shreds(metal: 6);

    /// <summary>
    /// Its terms come from the type, so they are "Box" and "BoxInfo", not the field's name. Because
    /// it spills, Build makes it a DestroyableStack instead of a plain Interactable. The halving of
    /// resources rounds down: 1 metal and 4 wood give 3 + 5 / 2 = 5 emeralds.
    /// </summary>
    public static readonly ItemSO Crate = Junk(id: 2, ItemTypes.Box, Mixed, value: 20)
        .Shaped(JunkModels.Crate, mass: 14)
        .Lands(ImpactSounds.Wood)
        .Smashes(blows: 3, spills: true)
        .Shreds(metal: 1, wood: 4);

    /// <summary>
    /// The lambda makes a new ComplexPart for each object built, and ignores the object since a
    /// part has no connections to put on it. FoundAt hides the blueprint until a task or the market
    /// turns it up, with a market weight of 6.
    /// </summary>
    public static readonly ItemSO Wheel = Junk(id: 3, ItemTypes.Wheel, Mixed, value: 35)
        .Shaped(JunkModels.Wheel, mass: 15, Fit.Drum)
        .Assembles(_ => new ComplexPart { ComplexPartType = ComplexPartType.Part })
        .Lands(ImpactSounds.Rubber, bounce: .35f)
        .Shreds(metal: 4, plastic: 3)
        .FoundAt(6, BlueprintGatherType.Task, BlueprintGatherType.Market);

    /// <summary>
    /// It shares its type with Wheel, so without Called both would show the same name and
    /// description. It has no ComplexPart, so the shared type alone does not make it a part of a
    /// structure.
    /// </summary>
    public static readonly ItemSO Tyre = Junk(id: 4, ItemTypes.Wheel, Plastic, value: 15).Called("Tyre")
        .Shaped(JunkModels.Tyre, mass: 8, Fit.Drum)
        .Lands(ImpactSounds.Rubber, bounce: .35f)
        .Shreds(plastic: 4);

    /// <summary>
    /// With no fit given, the collider is a box around the whole model. Its 14 resources make the
    /// blueprint cost 3 + 14 / 2 = 10 emeralds.
    /// </summary>
    public static readonly ItemSO Fridge = Junk(id: 5, ItemTypes.Fridge, Metal, value: 110)
        .Shaped(JunkModels.Fridge, mass: 45)
        .Lands(ImpactSounds.SheetMetal)
        .ComesIn(Color.White, Palette.Teal.Lighter(.55f), Finishes.Blue.Lighter(.6f))
        .Shreds(metal: 10, plastic: 4)
        .FoundAt(4, BlueprintGatherType.Market, BlueprintGatherType.DailyReward);

    /// <summary>
    /// The terms are "Cardbox" and "CardboxInfo", from the type. Other paper items that use this
    /// type must call Called to be told apart.
    /// </summary>
    public static readonly ItemSO CardboardBox = Junk(id: 6, ItemTypes.Cardbox, Paper, value: 10)
        .Shaped(JunkModels.CardboardBox, mass: 3)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 3);

    /// <summary>
    /// It does not spill, so it stays a plain Interactable with a durability of 2.
    /// </summary>
    public static readonly ItemSO Pallet = Junk(id: 7, ItemTypes.Pallet, Mixed, value: 18)
        .Shaped(JunkModels.Pallet, mass: 16)
        .Lands(ImpactSounds.Wood)
        .Smashes(blows: 2)
        .Shreds(wood: 5);

    /// <summary>
    /// Fit.Pyramid makes a hull of eight points: four feet at the model's largest X and Z, at
    /// height 0, and the same four drawn in to 12% at the top. It reads only the model's Max, so
    /// the model must be centred on the origin and stand at height 0.
    /// </summary>
    public static readonly ItemSO TrafficCone = Junk(id: 8, ItemTypes.TrafficCone, Plastic, value: 14)
        .Shaped(JunkModels.TrafficCone, mass: 3, Fit.Pyramid)
        .Lands(ImpactSounds.Plastic, bounce: .2f)
        .Shreds(plastic: 3);

    /// <summary>
    /// The collider ends at .49, so whatever the model has above that is seen but not solid.
    /// </summary>
    public static readonly ItemSO Television = Junk(id: 9, ItemTypes.TV, Mixed, value: 70)
        .Shaped(JunkModels.Television, mass: 20, Fit.BoxBetween(0, .49f))
        .Lands(ImpactSounds.Glass)
        .Smashes(blows: 2)
        .Shreds(metal: 3, plastic: 5)
        .FoundAt(5, BlueprintGatherType.DailyReward, BlueprintGatherType.Task);

    public static readonly ItemSO Stove = Junk(id: 10, ItemTypes.Stove, Metal, value: 90)
        .Shaped(JunkModels.Stove, mass: 38, Fit.BoxBetween(0, .9f))
        .Lands(ImpactSounds.SheetMetal)
        .Shreds(metal: 9)
        .FoundAt(5, BlueprintGatherType.Market, BlueprintGatherType.DailyReward);

    public static readonly ItemSO WashingMachine = Junk(id: 11, ItemTypes.WashingMachine, Metal, value: 100)
        .Shaped(JunkModels.WashingMachine, mass: 48)
        .Lands(ImpactSounds.SheetMetal)
        .Shreds(metal: 9, plastic: 3)
        .FoundAt(4, BlueprintGatherType.Market);

    /// <summary>
    /// Each paint colour is an item with a type of its own, not a tint of one bucket. Without
    /// Shreds it is neither offered to the shredder nor given a blueprint.
    /// </summary>
    public static readonly ItemSO BluePaint = Junk(id: 12, ItemTypes.PaintBucketBlue, Metal, value: 12)
        .Shaped(JunkModels.PaintBucket(Finishes.Blue), mass: 4, Fit.Drum)
        .Lands(ImpactSounds.Metal);

    // Ochre, since safety yellow would say that it can be operated.
    public static readonly ItemSO YellowPaint = Junk(id: 13, ItemTypes.PaintBucketYellow, Metal, value: 12)
        .Shaped(JunkModels.PaintBucket(Color.Lerp(Palette.SafetyYellow, Palette.Dust, .55f)), mass: 4, Fit.Drum)
        .Lands(ImpactSounds.Metal);

    public static readonly ItemSO Brick = Junk(id: 14, ItemTypes.Brick, Mixed, value: 5)
        .Shaped(JunkModels.Brick, mass: 3)
        .Lands(ImpactSounds.Stone);

    public static readonly ItemSO Beam = Junk(id: 15, ItemTypes.Beam, Metal, value: 75)
        .Shaped(JunkModels.Beam, mass: 45)
        .Lands(ImpactSounds.Metal);

    /// <summary>
    /// Fit.Roller lays the cylinder along Z, with half the model's height as radius, so the model
    /// must lie along Z too.
    /// </summary>
    public static readonly ItemSO Pipe = Junk(id: 16, ItemTypes.StraightScrapPipe, Metal, value: 30)
        .Shaped(JunkModels.Pipe, mass: 16, Fit.Roller)
        .Lands(ImpactSounds.Metal)
        .Shreds(metal: 3);

    // Its collider reaches a little below it, or the ground would show through the troughs.
    public static readonly ItemSO MetalSheet = Junk(id: 17, ItemTypes.FlatMetalScrap, Metal, value: 22)
        .Shaped(JunkModels.MetalSheet, mass: 6, Fit.BoxBetween(-.008f, .05f))
        .Lands(ImpactSounds.SheetMetal)
        .Shreds(metal: 3);

    public static readonly ItemSO FlattenedBoxes = Junk(id: 18, ItemTypes.Cardbox, Paper, value: 14).Called("FlattenedBoxes")
        .Shaped(JunkModels.FlattenedBoxes, mass: 4)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 3);

    public static readonly ItemSO Newspapers = Junk(id: 19, ItemTypes.Cardbox, Paper, value: 12).Called("Newspapers")
        .Shaped(JunkModels.Newspapers, mass: 9)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 4);

    public static readonly ItemSO Books = Junk(id: 20, ItemTypes.Cardbox, Paper, value: 16).Called("Books")
        .Shaped(JunkModels.Books, mass: 6)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 4);

    public static readonly ItemSO PizzaBoxes = Junk(id: 21, ItemTypes.Cardbox, Paper, value: 6).Called("PizzaBoxes")
        .Shaped(JunkModels.PizzaBoxes, mass: 1.2f)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 2);

    public static readonly ItemSO PaperSack = Junk(id: 22, ItemTypes.Cardbox, Paper, value: 8).Called("PaperSack")
        .Shaped(JunkModels.PaperSack, mass: 2)
        .Lands(ImpactSounds.Cardboard)
        .Shreds(paper: 2);

    /// <summary>
    /// Renewed swaps in the renewable's mesh, so both the look and the default box come from that
    /// one; from Shaped only the mass and the way of fitting remain in use. Build makes it a
    /// Renewable if dressing the object yields a canvas, and that still carries the durability set
    /// by Smashes.
    /// </summary>
    public static readonly ItemSO GardenChair = Junk(id: 23, ItemTypes.Chair, Plastic, value: 12)
        .Shaped(JunkModels.GardenChair, mass: 3)
        .Lands(ImpactSounds.Plastic, bounce: .2f)
        .Renewed(Renewables.GardenChair)
        .Smashes(blows: 2)
        .Shreds(plastic: 3);

    public static readonly ItemSO GardenTable = Junk(id: 24, ItemTypes.Table, Plastic, value: 16)
        .Shaped(JunkModels.GardenTable, mass: 5)
        .Lands(ImpactSounds.Plastic, bounce: .2f)
        .Renewed(Renewables.GardenTable)
        .Smashes(blows: 2)
        .Shreds(plastic: 4);

    /// <summary>
    /// Saves hold a tint by its position among these three, so a new colour goes last. ComesIn is
    /// allowed here only because the spoiler is not renewed.
    /// </summary>
    public static readonly ItemSO Spoiler = Junk(id: 25, ItemTypes.Spoiler, Plastic, value: 30)
        .Shaped(JunkModels.Spoiler, mass: 5)
        .Assembles(_ => new ComplexPart { ComplexPartType = ComplexPartType.Part })
        .Lands(ImpactSounds.Plastic, bounce: .15f)
        .ComesIn(Palette.Brick, Palette.Tar.Lighter(.25f), Palette.Cream)
        .Shreds(plastic: 4)
        .FoundAt(8, BlueprintGatherType.Market);

    /// <summary>
    /// Shares its type with the metal Barrel but is made of Plastic, hence the terms of its own.
    /// </summary>
    public static readonly ItemSO PlasticDrum = Junk(id: 26, ItemTypes.Barrel, Plastic, value: 25).Called("PlasticDrum")
        .Shaped(JunkModels.PlasticDrum, mass: 9, Fit.Drum)
        .Lands(ImpactSounds.Plastic, bounce: .25f)
        .Shreds(plastic: 5);

    public static readonly ItemSO BottleCrate = Junk(id: 27, ItemTypes.Box, Plastic, value: 10).Called("BottleCrate")
        .Shaped(JunkModels.BottleCrate, mass: 6, Fit.BoxBetween(0, .26f))
        .Lands(ImpactSounds.Glass)
        .Shreds(plastic: 3);

    // A bag full of whatever: search it for what somebody did not mean to throw away.
    public static readonly ItemSO TrashBag = Junk(id: 28, ItemTypes.TrashBag, Mixed, value: 8)
        .Shaped(JunkModels.TrashBag, mass: 6)
        .Lands(ImpactSounds.Bag)
        .Searched(() => Findables.InTrashBags, fewest: 1, most: 2, ActionSounds.Rummage);

    /// <summary>
    /// It breaks after 4 blows and spills nothing.
    /// </summary>
    public static readonly ItemSO Concrete = Junk(id: 29, ItemTypes.Concrete, Mixed, value: 9)
        .Shaped(JunkModels.Concrete, mass: 60)
        .Lands(ImpactSounds.Stone)
        .Smashes(blows: 4);

    /// <summary>
    /// The box encloses the renewable mesh's full bounds, so the space between the legs is solid as
    /// well.
    /// </summary>
    public static readonly ItemSO KitchenTable = Junk(id: 30, ItemTypes.WoodenTable, Mixed, value: 45)
        .Shaped(JunkModels.KitchenTable, mass: 25)
        .Lands(ImpactSounds.Wood)
        .Renewed(Renewables.KitchenTable)
        .Smashes(blows: 3)
        .Shreds(metal: 1, wood: 6)
        .FoundAt(6, BlueprintGatherType.DailyReward, BlueprintGatherType.Market);

    // Its drawers were never emptied.
    public static readonly ItemSO Desk = Junk(id: 31, ItemTypes.Desk, Mixed, value: 55)
        .Shaped(JunkModels.Desk, mass: 35)
        .Lands(ImpactSounds.Wood)
        .Renewed(Renewables.Desk)
        .Smashes(blows: 3, spills: true)
        .Shreds(metal: 2, wood: 7)
        .FoundAt(5, BlueprintGatherType.Task, BlueprintGatherType.Market);

    public static readonly ItemSO Pickaxe = Junk(id: 32, ItemTypes.Peak, Mixed, value: 20)
        .Shaped(JunkModels.Pickaxe, mass: 3)
        .Lands(ImpactSounds.Metal)
        .Shreds(metal: 2, wood: 1);

    public static readonly ItemSO FencePanel = Junk(id: 33, ItemTypes.MetalFence, Metal, value: 35)
        .Shaped(JunkModels.FencePanel, mass: 16)
        .Lands(ImpactSounds.SheetMetal)
        .Shreds(metal: 4);

    public static readonly ItemSO Shelving = Junk(id: 34, ItemTypes.Rack, Metal, value: 45)
        .Shaped(JunkModels.Shelving, mass: 22)
        .Lands(ImpactSounds.SheetMetal)
        .Renewed(Renewables.Shelving)
        .Shreds(metal: 5);

    /// <summary>
    /// The market bands include their upper end: 150 still gets chance 6 and 3 pieces, where 151
    /// would get 4 and 2.
    /// </summary>
    public static readonly ItemSO EngineBlock = Junk(id: 35, ItemTypes.EnginePart, Metal, value: 150)
        .Shaped(JunkModels.EngineBlock, mass: 70)
        .Assembles(_ => new ComplexPart { ComplexPartType = ComplexPartType.Part })
        .Lands(ImpactSounds.Metal);

    /// <summary>
    /// At 60 it is the last value in the band of chance 9 and 4 pieces; one more would make it
    /// rarer.
    /// </summary>
    public static readonly ItemSO Channel = Junk(id: 36, ItemTypes.LongBeam, Metal, value: 60)
        .Shaped(JunkModels.Channel, mass: 30)
        .Lands(ImpactSounds.Metal);

    public static readonly ItemSO Radiator = Junk(id: 37, ItemTypes.BigMetalScrap, Metal, value: 65)
        .Shaped(JunkModels.Radiator, mass: 40)
        .Lands(ImpactSounds.Metal)
        .Renewed(Renewables.Radiator)
        .Shreds(metal: 7)
        .FoundAt(6, BlueprintGatherType.DailyReward, BlueprintGatherType.Market);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list must stay below
    /// the items, or it would hold nulls. A new item has to be added here by hand as well.
    /// </summary>
    public static readonly IReadOnlyList<ItemSO> All =
    [
        Barrel, Crate, Wheel, Tyre, Fridge, CardboardBox, Pallet, TrafficCone, Television, Stove, WashingMachine,
        BluePaint, YellowPaint, Brick, Beam, Pipe, MetalSheet, FlattenedBoxes, Newspapers, Books, PizzaBoxes, PaperSack,
        GardenChair, GardenTable, Spoiler, PlasticDrum, BottleCrate, TrashBag, Concrete, KitchenTable, Desk, Pickaxe,
        FencePanel, Shelving, EngineBlock, Channel, Radiator,
    ];
}
