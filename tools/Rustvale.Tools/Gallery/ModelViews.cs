/*
 * Lays out the catalogue's models for still pictures, without a bot or a running game. The item
 * sheet is a canvas of cards built from prefab pictures; the other views put models under the
 * studio's root, then lay the ground and set the camera. Junk and More arrange tables of items in
 * centred rows, with the first row nearest the camera. Wreck builds its meshes straight from
 * shapes through Show, not from prefabs.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Terms;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;
using static Rustvale.Content.Items.FindItems;
using static Rustvale.Content.Items.JunkItems;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Tools.Gallery;

/// <summary>Views of the models by themselves, on bare ground.</summary>
internal static class ModelViews
{
    /// <summary>
    /// The size of a name's text and the height of one of its lines; a card keeps two such lines.
    /// </summary>
    private const float NAME_TEXT = 13, NAME_LINE = 17;

    public static IEnumerable<View> All =>
    [
        new("items", ItemSheet),
        new("junk", studio => Junk(studio, yaw: 205)),
        new("junk-back", studio => Junk(studio, yaw: 25)),
        new("junk-more", studio => More(studio, yaw: 205)),
        new("blocks", Blocks),
        new("wreck", studio => Wreck(studio, from: new(3.3f, 1.65f, 3.9f))),
        new("wreck-back", studio => Wreck(studio, from: new(-3.4f, 1.65f, -3.9f))),
    ];

    // Every item of the catalogue that has a model, each in the picture that its cards show, with its name under it.
    // A name gets two short lines, shrinking where it needs more, so that the longest ones leave the picture its room.
    private static void ItemSheet(Studio studio)
    {
        // No game is played here to load the terms, and the labels are given translation ids, so
        // the tables come first.
        studio.App.Localiser.Use(TermTables.All);
        var items = Catalogue.Items.Where(item => item.Prefab is not null).ToList();
        // Chosen so that the grid is about as wide as a 16 to 9 picture. With 100 items the root
        // of 177.8 is 13.3, which gives 14 columns, and (100 + 13) / 14 gives 8 rows, enough for
        // 112. At least one item is needed, or the row count divides by zero.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(items.Count * 16 / 9f));
        var rows = (items.Count + columns - 1) / columns;
        // Takes columns + 1 gaps from the width of 1280 and rows + 1 from the height of 720, and
        // shares out the rest. The sheet's padding uses up the two outer gaps.
        var cell = new Vector2((1280 - GAP) / columns - GAP, (720 - GAP) / rows - GAP);
        var grid = new Grid { Columns = columns, CellSize = cell, Children = items.Select(Card) };
        var sheet = new Panel { Radius = 0, Color = Well, Padding = GAP, Children = [grid] };
        studio.Root.Add(new Canvas { Children = [sheet] }.GameObject);

        Panel Card(ItemSO item)
        {
            var picture = studio.App.Stage.Pictures.Of(item.Prefab!.Prototype.GameObject);
            // Two lines, 34 in all, are kept even for a short name, so the pictures above come out
            // at one height across the sheet.
            var name = new Label(item.TranslationID) { Size = NAME_TEXT, Align = TextAlign.Centre, Height = 2 * NAME_LINE };
            var face = new Column { Spacing = 0, Children = [new Picture(picture) { Grow = 1 }, name] };
            return new Panel { Padding = GAP / 2, Children = [face] };
        }
    }

    // What the machines make, beside a barrel for their size.
    private static void Blocks(Studio studio)
    {
        // The two blocks are turned 20 degrees either way from facing backwards, and the barrel
        // stands behind them.
        ProcessedItems.ScrapBlock.Prefab!.Instantiate(studio.Root, new(-.45f, 0, 0), Quaternion.Euler(0, 200, 0));
        ProcessedItems.MeltedBlock.Prefab!.Instantiate(studio.Root, new(.45f, 0, -.1f), Quaternion.Euler(0, 160, 0));
        Barrel.Prefab!.Instantiate(studio.Root, new(0, 0, .8f), Quaternion.Identity);
        studio.LayGround();
        studio.Look(from: new(.4f, 1.3f, -2.2f), at: new(0, .3f, 0), fieldOfView: 40);
    }

    /// <summary>
    /// The yaw turns each item on its own place, so the view from behind keeps the same layout and
    /// camera.
    /// </summary>
    private static void Junk(Studio studio, float yaw)
    {
        ItemSO[][] rows =
        [
            [Wheel, BluePaint, Brick, YellowPaint, CardboardBox, Tyre],
            [Pallet, Beam, Television, Pipe, MetalSheet, TrafficCone],
            [Barrel, Crate, Barrel, Stove, Fridge, WashingMachine, Barrel],
        ];
        foreach (var (row, items) in rows.Index())
        {
            var spacing = row == 0 ? .72f : .95f;
            foreach (var (column, item) in items.Index())
            {
                // Centres the row on X = 0: six items at .72 run from -1.8 to 1.8, seven at .95
                // from -2.85 to 2.85. The division must be by 2f, since whole numbers would push a
                // row with an even count off centre.
                var place = new Vector3((column - (items.Length - 1) / 2f) * spacing, 0, row * 1.5f);
                item.Prefab!.Instantiate(studio.Root, place, Quaternion.Euler(0, yaw, 0));
            }
        }

        studio.LayGround();
        studio.Look(from: new(0, 2.8f, -3.6f), at: new(0, .3f, 1.4f), fieldOfView: 36);
    }

    private static void More(Studio studio, float yaw)
    {
        ItemSO[][] rows =
        [
            [Banknotes, CoinJar, PocketWatch, UVFlashlight, Cola, EnergyDrink],
            [FlattenedBoxes, Newspapers, Books, PizzaBoxes, PaperSack, TrashBag, Concrete, Pickaxe],
            [GardenChair, GardenTable, Spoiler, PlasticDrum, BottleCrate, EngineBlock, Radiator],
            [KitchenTable, Desk, FencePanel, Shelving, Channel],
        ];
        foreach (var (row, items) in rows.Index())
        {
            // Spacing grows with the size of what the row holds, from .3 for things held in a hand
            // to 1.5 for furniture. The last case also takes any row added after the fourth.
            var spacing = row switch { 0 => .3f, 1 => .8f, 2 => 1.1f, _ => 1.5f };
            foreach (var (column, item) in items.Index())
            {
                var place = new Vector3((column - (items.Length - 1) / 2f) * spacing, 0, row * 1.4f);
                item.Prefab!.Instantiate(studio.Root, place, Quaternion.Euler(0, yaw, 0));
            }
        }

        studio.LayGround();
        studio.Look(from: new(0, 2.6f, -2.6f), at: new(0, .3f, 1.8f), fieldOfView: 50);
    }

    /// <summary>
    /// Here the camera moves round and the wreck stays put. The stack of flattened cars is in the
    /// background from the front, and behind the camera in the view from the back.
    /// </summary>
    private static void Wreck(Studio studio, Vector3 from)
    {
        Show(studio, CarModels.Wreck(Palette.Teal));
        foreach (var (level, paint) in new[] { Palette.Brick, Palette.Cream, Finishes.Blue }.Index())
        {
            // The yaws are 95, 269 and 443 degrees, the last the same as 83: nearly a half turn
            // each time, so the stack looks roughly piled. Each car is turned before it is moved,
            // and lifted by one flattened height per level.
            var flat = CarModels.Flattened(paint).Turned(y: 95 + level * 174);
            Show(studio, flat.At(-1.5f, level * CarModels.FLATTENED_HEIGHT, -6.5f));
        }

        studio.LayGround();
        studio.Look(from, at: new(0, .6f, 0), fieldOfView: 40);
    }

    private static void Show(Studio studio, Shape model) =>
        studio.Root.Add(new GameObject("Model")).Add(new MeshRenderer(model.ToMesh()));
}
