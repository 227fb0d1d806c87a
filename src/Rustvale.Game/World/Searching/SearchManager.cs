using Rustvale.Engine.Animation;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.World.Searching;

/// <summary>
/// Runs every search of the scene: the searched thing shrinks away in a puff, and its finds pop out one after another and
/// grow to their size before they can be picked up. The very first bag a player opens holds one find of a fixed kind.
/// </summary>
public sealed class SearchManager : Component
{
    /// <summary>Where older games kept whether the first bag had been searched.</summary>
    public const string FIRST_TRASHBAG_PREF = "FirstTrashbag";

    private readonly List<ItemSearchBoost> itemSearchBoosts = [];

    /// <summary>Raised with the kind of thing searched, once its last find has grown.</summary>
    public event Action<ItemTypes>? SearchableSearched;

    public required SavableSearch SavableSearch { get; init; }

    /// <summary>Turns the time fraction of a shrink or a growth into a size fraction.</summary>
    public Curve ScaleAnimationCurve { get; init; } = Curve.EaseInOut;

    /// <summary>The kind of the one find of the first bag, which every bag's table should hold.</summary>
    public required ItemTypes FirstTrashBagRoll { get; init; }

    /// <summary>The puff over a searched thing. Its emitters all play, and it should take itself away.</summary>
    public Template<ParticleEmitter>? DestructionParticlePrefab { get; init; }

    public bool FirstTrashbagSearched
    {
        get => SavableSearch.FirstTrashbagSearched;
        set => SavableSearch.FirstTrashbagSearched = value;
    }

    public void OnGameLoaded()
    {
        if (!SavableSearch.Loaded && App.Preferences.Has(FIRST_TRASHBAG_PREF))
            FirstTrashbagSearched = true;
        MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;
    }

    /// <summary>The boost of a kind of thing, made with no effect the first time it is asked for.</summary>
    public ItemSearchBoost GetItemSearchBoost(ItemTypes itemType)
    {
        if (itemSearchBoosts.Find(boost => boost.ItemType == itemType) is { } found)
            return found;

        var made = new ItemSearchBoost(itemType);
        itemSearchBoosts.Add(made);
        return made;
    }

    public void SetAdditionalMinFindables(ItemTypes itemType, int value) =>
        GetItemSearchBoost(itemType).AdditionalMinimumFindables = value;

    public void SetAdditionalMaxFindables(ItemTypes itemType, int value) =>
        GetItemSearchBoost(itemType).AdditionalMaximumFindables = value;

    public void SetValuableChanceMultiplier(ItemTypes itemType, float value) =>
        GetItemSearchBoost(itemType).ValuablesMultiplier = value;

    public void SetCheapItemsChanceMultiplier(ItemTypes itemType, float value) =>
        GetItemSearchBoost(itemType).CheapMultiplier = value;

    /// <summary>The player's search level; a thing offers a search only from the level it asks for.</summary>
    public void SetSearchLevel(int value) =>
        MainManager.Instance.InteractionsManager.SetInteractionLevel(InteractionTypes.Search, value);

    /// <summary>The item of one entry of the table, drawn by weight; nothing from an empty table.</summary>
    public ItemSO? RollRandomFindable(IReadOnlyList<Findable> findables) =>
        WeightedDraw.Pick(findables, entry => entry.Weight, App.Random)?.FindablePrefab;

    /// <summary>
    /// The table as the boost of its kind weighs it. It is a copy, so that a heap searched again next time starts from
    /// its own weights and not from the last boosted ones.
    /// </summary>
    public List<Findable> BoostedFindables(Searchable searchable)
    {
        var boost = GetItemSearchBoost(searchable.ItemType);
        return searchable.Findables.Select(entry => entry with { Weight = boost.Boosted(entry) }).ToList();
    }

    /// <summary>
    /// How many finds a search yields, from the fewest to the most, both included. Boosts may lift the fewest past the
    /// most, in which case the fewest is what the search yields.
    /// </summary>
    public int RollFindablesAmount(Searchable searchable)
    {
        var boost = GetItemSearchBoost(searchable.ItemType);
        var fewest = searchable.MinFindables + boost.AdditionalMinimumFindables;
        var most = Math.Max(fewest, searchable.MaxFindables + boost.AdditionalMaximumFindables);
        return App.Random.Next(fewest, most + 1);
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Search || interaction is null || interactable is not Searchable searchable)
            return;

        if (searchable.SearchAudioClip is { } clip)
            MainManager.Instance.AudioManager.PlaySFX(clip, searchable.GameObject.Position, spatial: true);
        StartRoutine(HandleSearchObject(interaction, searchable));
    }

    private IEnumerable<Wait> HandleSearchObject(Interaction interaction, Searchable searched)
    {
        searched.LockAllInteractions();
        var size = searched.GameObject.LocalScale;
        searched.Rigidbody?.IsKinematic = true;
        for (var t = 0f; t < 1;)
        {
            if (!searched.IsAlive)
                yield break;

            t += Time.Delta / searched.SearchDuration;
            searched.GameObject.LocalScale = size * (1 - ScaleAnimationCurve.EvaluateClamped(t));
            yield return Wait.NextFrame;
        }

        var place = searched.GameObject.Position + Vector3.Up;
        Puff(place);
        var table = BoostedFindables(searched);
        var amount = RollFindablesAmount(searched);
        var fixedFind = FirstBagFind(searched, table);
        if (fixedFind is not null)
        {
            amount = 1;
            FirstTrashbagSearched = true;
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        }

        for (var i = 0; i < amount; i++)
        {
            var item = fixedFind ?? RollRandomFindable(table);
            if (item is null)
                continue;

            var angles = new Vector3(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
            var parent = searched.GameObject.Parent;
            if (MainManager.Instance.InteractablesManager.Create(item, place, angles, parent) is not { } find)
                continue;

            find.LockAllInteractions();
            var growth = Growth.Start(this, find, Growth.Hold.Body, searched.SearchDuration, ScaleAnimationCurve);
            yield return Wait.Until(() => !growth.IsRunning);
            if (find.IsAlive)
                find.UnlockAllInteractions();
        }

        SearchableSearched?.Invoke(searched.ItemType);
        if (searched.IsAlive)
            searched.Destroyed = true;
        interaction.FinishInteraction();
    }

    /// <summary>
    /// The fixed find of the first bag ever searched: the first entry of that kind, whatever its weight. A bag without one
    /// is searched as any other, and the next bag still holds the fixed find.
    /// </summary>
    private ItemSO? FirstBagFind(Searchable searched, List<Findable> table)
    {
        if (searched.ItemType != ItemTypes.TrashBag || FirstTrashbagSearched)
            return null;

        return table.Find(entry => entry.FindablePrefab?.ItemType == FirstTrashBagRoll)?.FindablePrefab;
    }

    private void Puff(Vector3 position)
    {
        if (DestructionParticlePrefab is null)
            return;

        var puff = DestructionParticlePrefab.Instantiate(GameObject, position, Quaternion.Identity);
        foreach (var emitter in puff.GameObject.FindAll<ParticleEmitter>())
            emitter.Play();
    }
}
