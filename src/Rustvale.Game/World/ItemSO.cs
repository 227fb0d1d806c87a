using System.Collections.Concurrent;
using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.World;

/// <summary>The definition of one kind of saved object: how it is built, named, traded and brought back.</summary>
public sealed class ItemSO
{
    // The looks of renewed things of this item, one for each colour that is asked for; shared like the prototype.
    private readonly ConcurrentDictionary<Color, Lazy<GameObject>> renewedLooks = new();

    /// <summary>Saves hold it, so it never changes, and no two items share one whatever their category.</summary>
    public required int Id { get; init; }

    public ItemCategory CatId { get; init; }

    /// <summary>Sets <see cref="Prefab"/>. The function is handed this definition, for the object it builds to name.</summary>
    public Func<ItemSO, SavableGameObject> BuiltBy { init => Prefab = new Template<SavableGameObject>(() => value(this)); }

    public Template<SavableGameObject>? Prefab { get; private init; }

    /// <summary>What the car crusher makes of this item.</summary>
    public ItemSO? CustomCrushedItemSO { get; init; }

    /// <summary>
    /// What crafting one costs, and what shredding one yields. Giving it links the blueprint back to this item, so the two
    /// always point at each other.
    /// </summary>
    public BlueprintSO? BlueprintSO
    {
        get;
        init
        {
            field = value;
            value?.BelongTo(this);
        }
    }

    /// <summary>The term of the item's name.</summary>
    public string TranslationID { get; init; } = "";

    /// <summary>The term of the item's description.</summary>
    public string InfoString { get; init; } = "";

    /// <summary>The picture for the item's cards, which the running application renders from its model.</summary>
    public Texture? MiniatureSprite => Prefab is null ? null : Application.Current.Stage.Pictures.Of(Prefab.Prototype.GameObject);

    /// <summary>
    /// The picture for the card of one stored thing of this item. A renewable with steps done shows them done in the
    /// colour of its record, all over, as it does when it comes back into the yard; anything else is the item's picture.
    /// </summary>
    public Texture? MiniatureOf(Color color, InteractionTypes lastRenovationStep)
    {
        if (lastRenovationStep == InteractionTypes.None || Prefab?.Prototype.Interactable is not Renewable template
            || !template.RenovationSteps.Any(step => step.InteractionType == lastRenovationStep))
            return MiniatureSprite;

        var look = renewedLooks.GetOrAdd(color, key => new Lazy<GameObject>(() => RenewedLook(key))).Value;
        return Application.Current.Stage.Pictures.Of(look);
    }

    public bool BuyableOnMarket { get; init; } = true;

    /// <summary>The most pieces that one roll of the market adds to an offer.</summary>
    public int MaximumMarketPieces { get; init; } = 5;

    /// <summary>The item's weight in the market's draw.</summary>
    public int MarketAppearingChance { get; init; }

    /// <summary>When destroyed, an object of this item is only hidden until it comes back.</summary>
    public bool Respawnable { get; init; }

    public int RespawnDurationInMinutes { get; init; }
    public bool Indestructible { get; init; }

    /// <summary>The identity in a save of every object of this item.</summary>
    public string SaveId => field ??= $"{(int)CatId}_{Id}";

    /// <summary>The type of the template's interactable, if there is one.</summary>
    public ItemTypes? ItemType => Prefab?.Prototype.Interactable?.ItemType;

    public override string ToString() => $"{TranslationID} ({SaveId})";

    // A copy that never enters a scene, as the prototype is, with its surface painted as a finished step leaves it.
    private GameObject RenewedLook(Color color)
    {
        var copy = Prefab!.Build();
        var canvas = ((Renewable)copy.Interactable!).PaintCanvas;
        canvas.PaintAllOver(new PaintBrush { Color = color, Scale = PaintBrush.LARGEST_SCALE });
        return copy.GameObject;
    }
}
