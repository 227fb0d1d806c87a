using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>An item's definition while a table spells it out. Assigning it to an <see cref="ItemSO"/> finishes it.</summary>
internal sealed class ItemRecipe
{
    private readonly int id;
    private readonly ItemTypes type;
    private readonly InteractableMaterials material;
    private readonly int value;

    private string term;
    private Lazy<Mesh> mesh = new(() => throw new InvalidOperationException("An item needs a shape."));
    private Func<Bounds, Collider> fit = Fit.Box;
    private float mass;
    private float bounce = .1f;
    private IReadOnlyList<AudioClip> impacts = [];
    private MeshMaterial[] paints = [];

    private ItemRecipe(int id, ItemTypes type, InteractableMaterials material, int value) =>
        (this.id, this.type, this.material, this.value, term) = (id, type, material, value, type.ToString());

    /// <summary>A loose thing. Its terms are the name of its type, and that name with "Info" added.</summary>
    public static ItemRecipe Junk(int id, ItemTypes type, InteractableMaterials material, int value) =>
        new(id, type, material, value);

    public static implicit operator ItemSO(ItemRecipe recipe) => new()
    {
        Id = recipe.id,
        CatId = ItemCategory.Decorations,
        TranslationID = recipe.term,
        InfoString = $"{recipe.term}Info",
        BuiltBy = recipe.Build,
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
        (mesh, this.mass, this.fit) = (new Lazy<Mesh>(() => model.ToMesh(grounded: false)), mass, fit ?? Fit.Box);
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
        paints = Array.ConvertAll(tints, tint => new MeshMaterial { Tint = tint });
        return this;
    }

    private SavableGameObject Build(ItemSO item) => new GameObject(term) { Tag = "Interactable" }
        .With(
            new MeshRenderer(mesh.Value, paints.FirstOrDefault()),
            new Rigidbody { Mass = mass, Bounce = bounce },
            fit(mesh.Value.Bounds),
            new Outline(),
            new Interactable
            {
                ItemType = type,
                InteractableMaterial = material,
                Value = value,
                CollisionAudioClips = impacts,
                AllPossibleInteractions = [InteractionTypes.Move, InteractionTypes.Sell, InteractionTypes.Info],
            })
        .Add(new SavableGameObject { ItemSO = item, CustomMaterials = paints });
}
