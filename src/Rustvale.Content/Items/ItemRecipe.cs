using Rustvale.Content.Items.Renovation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Searching;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Items;

/// <summary>An item's definition while a table spells it out. Assigning it to an <see cref="ItemSO"/> finishes it.</summary>
internal sealed class ItemRecipe
{
    // The player's own lifting never reaches this level, so only the magnet, which asks for the offer alone, moves it.
    private const int CRANE_ONLY_LEVEL = int.MaxValue;

    private readonly int id;
    private readonly ItemTypes type;
    private readonly InteractableMaterials material;
    private readonly int value;

    private string term;
    private Lazy<Mesh> mesh = new(() => throw new InvalidOperationException("An item needs a shape."));
    private Func<Mesh, Collider[]> fit = model => [Fit.Box(model.Bounds)];
    private float mass;
    private float bounce = .1f;
    private IReadOnlyList<AudioClip> impacts = [];
    private MeshMaterial[] paints = [];
    private InteractionTypes[] offers;
    private int durability;
    private bool spills;
    private (Func<IReadOnlyList<Findable>> Findables, int Fewest, int Most, AudioClip Sound)? search;
    private int respawnMinutes;
    private ItemSO? crushedInto;
    private Resource[]? shreds;
    private BlueprintGatherType[] foundAt = [];
    private int marketWeight;
    private Func<GameObject, ComplexPart>? complexPart;
    private (Vector3 Position, Vector3 Euler, float Scale) onStand = (Vector3.Zero, Vector3.Zero, 1);
    private Lazy<Mesh>? fittings;
    private RenewableRecipe? renewal;
    private (int Chance, int Pieces)? market;

    private ItemRecipe(int id, ItemTypes type, InteractableMaterials material, int value, InteractionTypes[] offers) =>
        (this.id, this.type, this.material, this.value, this.offers, term) = (id, type, material, value, offers, type.ToString());

    // The market stocks loose things that the player carries and stores: the cheaper, the commoner and the more at once.
    private static (int Chance, int Pieces) MarketStock(int value) =>
        value <= 20 ? (12, 5) : value <= 60 ? (9, 4) : value <= 150 ? (6, 3) : value <= 400 ? (4, 2) : (2, 1);

    // Info comes first: each type announced rewrites the description under the aim, so the type that the tool in hand
    // allows has the last word, and a thing that the hammer could break does not show the bare hands its smashed worth.

    /// <summary>
    /// A loose thing, to carry off and sell. Its terms are the name of its type, and that name with "Info" added.
    /// </summary>
    public static ItemRecipe Junk(int id, ItemTypes type, InteractableMaterials material, int value) =>
        new(id, type, material, value, [Info, Sell, Move]) { market = MarketStock(value) };

    /// <summary>A find that turns into cash in the hand.</summary>
    public static ItemRecipe Valuable(int id, ItemTypes type, int value) =>
        new(id, type, InteractableMaterials.None, value, [Collect, Info]);

    /// <summary>Something to drink, which makes the player quicker for a while.</summary>
    public static ItemRecipe Drink(int id, ItemTypes type) =>
        new(id, type, InteractableMaterials.None, 0, [InteractionTypes.Drink, Info]);

    /// <summary>
    /// A heap that stays where it was tipped, to be searched, and grows back some minutes after it is used up. Its terms
    /// are those of a junk item.
    /// </summary>
    public static ItemRecipe Heap(int id, ItemTypes type, InteractableMaterials material, int respawnMinutes) =>
        new(id, type, material, 0, [Info]) { respawnMinutes = respawnMinutes };

    /// <summary>
    /// A car that is past saving, metal through and through. Only the tower crane lifts it, and the car crusher turns it
    /// into what it names.
    /// </summary>
    public static ItemRecipe Wreck(int id, ItemTypes type, int value) =>
        new(id, type, InteractableMaterials.Metal, value, [Info, Crush, Move]);

    /// <summary>What the car crusher leaves of a car: too heavy to carry, and bought by the scrap point.</summary>
    public static ItemRecipe CrushedCar(int id, ItemTypes type, int value) =>
        new(id, type, InteractableMaterials.Metal, value, [Info, Scrap, Move]);

    public static implicit operator ItemSO(ItemRecipe recipe) => new()
    {
        Id = recipe.id,
        Respawnable = recipe.respawnMinutes > 0,
        RespawnDurationInMinutes = recipe.respawnMinutes,
        BuyableOnMarket = recipe.market is not null,
        MarketAppearingChance = recipe.market?.Chance ?? 0,
        MaximumMarketPieces = recipe.market?.Pieces ?? 1,
        CatId = ItemCategory.Decorations,
        TranslationID = recipe.term,
        InfoString = $"{recipe.term}Info",
        BuiltBy = recipe.Build,
        CustomCrushedItemSO = recipe.crushedInto,
        BlueprintSO = recipe.Blueprint(),
    };

    /// <summary>Gives the item terms of its own, where it shares its type with another.</summary>
    public ItemRecipe Called(string term)
    {
        this.term = term;
        return this;
    }

    /// <param name="fit">How the collider fits the model; as a box, unless given.</param>
    public ItemRecipe Shaped(Shape model, float mass, Func<Bounds, Collider>? fit = null)
    {
        var fits = fit ?? Fit.Box;
        (mesh, this.mass, this.fit) = (new Lazy<Mesh>(() => model.ToMesh(grounded: false)), mass, model => [fits(model.Bounds)]);
        return this;
    }

    /// <summary>For a thing of an awkward shape, whose solid is made of several pieces, the first the one it stands on.</summary>
    public ItemRecipe Shaped(Shape model, float mass, Func<Collider[]> pieces)
    {
        (mesh, this.mass, fit) = (new Lazy<Mesh>(() => model.ToMesh(grounded: false)), mass, _ => pieces());
        return this;
    }

    /// <summary>Keeps it off the market, as what the yard gives only once or a machine makes.</summary>
    public ItemRecipe OffMarket()
    {
        market = null;
        return this;
    }

    /// <summary>Names what the car crusher makes of it.</summary>
    public ItemRecipe CrushesInto(ItemSO crushed)
    {
        crushedInto = crushed;
        return this;
    }

    /// <summary>Lets the hammer break it in so many blows. Loot spills from it, if it <paramref name="spills"/>.</summary>
    public ItemRecipe Smashes(int blows, bool spills = false)
    {
        (durability, this.spills, offers) = (blows, spills, [.. offers, Smash]);
        return this;
    }

    /// <summary>
    /// Lets the player search it for finds from the table, between the fewest and the most. The table is asked for when an
    /// object is built, since it may hold this very item.
    /// </summary>
    public ItemRecipe Searched(Func<IReadOnlyList<Findable>> findables, int fewest, int most, AudioClip sound)
    {
        offers = [.. offers, Search];
        search = (findables, fewest, most, sound);
        return this;
    }

    /// <summary>
    /// Lets the shredder take it for these resources, which are also what crafting one costs. Its blueprint is known from
    /// the start, unless it is to be <see cref="FoundAt"/> somewhere.
    /// </summary>
    public ItemRecipe Shreds(int metal = 0, int plastic = 0, int paper = 0, int wood = 0)
    {
        (int Amount, ResourceType Type)[] amounts =
            [(metal, ResourceType.Metal), (plastic, ResourceType.Plastic), (paper, ResourceType.Paper), (wood, ResourceType.Wood)];
        shreds = [.. amounts.Where(each => each.Amount > 0).Select(each => new Resource(each.Type, each.Amount))];
        offers = [.. offers, Shred];
        return this;
    }

    /// <summary>Hides its blueprint until it turns up in one of these ways; the market draws it by the weight.</summary>
    public ItemRecipe FoundAt(int marketWeight, params BlueprintGatherType[] ways)
    {
        (foundAt, this.marketWeight) = (ways, marketWeight);
        return this;
    }

    /// <summary>
    /// Makes it a base or a part of a structure. The function is handed the object, for a base's connections to go on.
    /// </summary>
    public ItemRecipe Assembles(Func<GameObject, ComplexPart> complex)
    {
        complexPart = complex;
        return this;
    }

    /// <summary>
    /// Adds what keeps its own colours whatever is done to the rest, such as a car's wheels and seats under a renewed
    /// body. It is only seen: the object's solid comes from its shape.
    /// </summary>
    public ItemRecipe Fitted(Shape fixtures)
    {
        fittings = new Lazy<Mesh>(() => fixtures.ToMesh(grounded: false));
        return this;
    }

    /// <summary>How it stands on a stand in the garage, against the stand's anchor, and how much larger it is shown.</summary>
    public ItemRecipe OnStand(Vector3 position, Vector3 euler, float scale = 1)
    {
        onStand = (position, euler, scale);
        return this;
    }

    /// <summary>
    /// Makes it a renewable, shown as the recipe's model with a texture of its own, which the renovation stand washes,
    /// grinds and paints. Its colour is in that texture, so it comes in no tints.
    /// </summary>
    public ItemRecipe Renewed(RenewableRecipe recipe)
    {
        (renewal, paints, offers) = (recipe, [], [.. offers, Renew]);
        mesh = new Lazy<Mesh>(() => recipe.Mesh);
        return this;
    }

    public ItemRecipe Lands(IReadOnlyList<AudioClip> impacts, float bounce = .1f)
    {
        (this.impacts, this.bounce) = (impacts, bounce);
        return this;
    }

    /// <summary>Tints each object one of the colours. Saves hold the position in this list, so only add to its end.</summary>
    public ItemRecipe ComesIn(params Color[] tints)
    {
        if (renewal is not null)
            throw new InvalidOperationException("A renewable's colour is in its texture, which a tint would spoil.");

        paints = Array.ConvertAll(tints, tint => new MeshMaterial { Tint = tint });
        return this;
    }

    // A blueprint costs more emeralds the more it makes of: a handful for a chair, a dozen or so for a fridge.
    private BlueprintSO? Blueprint()
    {
        if (shreds is null)
            return null;

        var emeralds = 3 + shreds.Sum(each => each.Amount) / 2;
        return new BlueprintSO
        {
            ResourcesValues = shreds,
            BlueprintGatherTypes = foundAt,
            InitialState = foundAt.Length > 0 ? BlueprintState.Hidden : BlueprintState.Uncraftable,
            UnlockEmeraldsCost = emeralds,
            MarketBuyEmeraldCost = emeralds,
            MarketWeight = marketWeight,
        };
    }

    private SavableGameObject Build(ItemSO item)
    {
        var built = new GameObject(term) { Tag = "Interactable" };
        var colliders = fit(mesh.Value);
        var canvas = renewal?.Dress(built);
        if (canvas is null)
            built.With(new MeshRenderer(mesh.Value, paints.FirstOrDefault()));

        built
            .With(new Rigidbody { Mass = mass, Bounce = bounce, IsKinematic = respawnMinutes > 0 })
            .With(colliders)
            .With(new Outline(), canvas is null ? Interactable() : Renewable(colliders[0], canvas));
        if (fittings is { } fixtures)
            built.Add(new GameObject("Fittings").With(new MeshRenderer(fixtures.Value)));
        if (complexPart is { } complex)
            built.Add(complex(built));
        return built.Add(new SavableGameObject { ItemSO = item, CustomMaterials = paints });
    }

    private Renewable Renewable(Collider collider, PaintCanvas canvas) => new()
    {
        ItemType = type,
        InteractableMaterial = material,
        Value = value,
        Durability = durability,
        CollisionAudioClips = impacts,
        AllPossibleInteractions = offers,
        SpillsWhenSmashed = spills,
        Collider = collider,
        PaintCanvas = canvas,
        RenovationSteps = renewal!.Steps,
        BrushScale = renewal.BrushScale,
        OnStationPosition = onStand.Position,
        OnStationEuler = onStand.Euler,
        OnStationScaleMult = onStand.Scale,
    };

    private Interactable Interactable() => search is { } searched
        ? new Searchable
        {
            ItemType = type,
            InteractableMaterial = material,
            Value = value,
            CollisionAudioClips = impacts,
            AllPossibleInteractions = offers,
            Findables = searched.Findables(),
            MinFindables = searched.Fewest,
            MaxFindables = searched.Most,
            SearchAudioClip = searched.Sound,
        }
        : spills ? Interactable<DestroyableStack>() : Interactable<Interactable>();

    private T Interactable<T>() where T : Interactable, new() => new()
    {
        ItemType = type,
        InteractableMaterial = material,
        Value = value,
        Durability = durability,
        CollisionAudioClips = impacts,
        AllPossibleInteractions = offers,
        InteractionLevels = CraneOnly ? [new(Move, CRANE_ONLY_LEVEL)] : [],
        OnStationPosition = onStand.Position,
        OnStationEuler = onStand.Euler,
    };

    private bool CraneOnly => offers.Contains(Crush) || offers.Contains(Scrap);
}
