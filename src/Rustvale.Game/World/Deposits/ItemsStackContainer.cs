namespace Rustvale.Game.World.Deposits;

/// <summary>A loading volume: it takes in what passes its filters and tells of each thing that comes and goes.</summary>
public sealed class ItemsStackContainer : ItemsContainer
{
    public event Action<Interactable>? Stacked;
    public event Action<Interactable>? Destacked;
    public event Action<ItemsStackContainer>? StackedFully;

    /// <summary>How many things inside make a full stack.</summary>
    public int AmountToBecomeStack { get; init; }

    /// <summary>The only material taken, unless None.</summary>
    public InteractableMaterials RequiredMaterial { get; init; }

    /// <summary>The only type taken, unless None.</summary>
    public ItemTypes RequiredItemType { get; init; }

    /// <summary>What a thing must offer, unlocked, to be taken, unless None.</summary>
    public InteractionTypes RequiredInteractionPossibility { get; init; }

    public IReadOnlyList<ItemSO> FilteredItemsSO { get; init; } = [];

    public override bool MatchesContainer(Interactable? interactable) =>
        interactable is not null
        && !(FilteredItemsSO.Count > 0 && interactable.ItemSO is { } item && FilteredItemsSO.Contains(item))
        && (RequiredItemType == ItemTypes.None || interactable.ItemType == RequiredItemType)
        && (RequiredInteractionPossibility == InteractionTypes.None
            || interactable.HasInteractionType(RequiredInteractionPossibility, considerLocked: false))
        && (RequiredMaterial == InteractableMaterials.None || interactable.InteractableMaterial == RequiredMaterial);

    protected override void OnAdded(Interactable item)
    {
        Stacked?.Invoke(item);
        if (ItemsInContainer.Count >= AmountToBecomeStack)
            StackedFully?.Invoke(this);
    }

    protected override void OnRemoved(Interactable item) => Destacked?.Invoke(item);
}
