using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

// The two sections of objects: those placed in the scene, and those made during play.
public sealed partial class SavableObjectsContainer
{
    private readonly List<SavableGameObject> instantiatedObjects = [];
    private readonly Dictionary<SavableGameObject, SavableGameObjectData> destroyedSceneObjectsDatas = [];
    private ItemsManager? itemsManager;

    public bool SaveAndLoadSceneObjects { get; init; }

    /// <summary>The objects placed in the scene. Position is identity: only append, and leave null for one removed.</summary>
    public IReadOnlyList<SavableGameObject?> SceneObjects { get; init; } = [];

    /// <summary>Where objects made during play are made again: under the scene's root if this is not set.</summary>
    public GameObject? InteractablesParent { get; init; }

    private string SceneObjectsKey => $"{SceneName}_{SaveKeys.SCENE_OBJECTS}";
    private string InstantiatedObjectsKey => $"{SceneName}_{SaveKeys.INSTANTIATED_OBJECTS}";

    public override void Initialize(ItemsManager itemsManager) => this.itemsManager = itemsManager;

    public override void OnInstantiation(Interactable interactable)
    {
        if (interactable.SavableGameObject is not { } savable || instantiatedObjects.Contains(savable))
            return;

        var highest = instantiatedObjects.Where(other => other.SaveId == savable.SaveId).Max(other => (int?)other.SaveIndex);
        Adopt(savable, highest + 1 ?? 0);
    }

    private static SavableGameObjectData CurrentRecord(SavableGameObject savable)
    {
        savable.SaveData();
        return savable.Data;
    }

    private void RegisterSceneObjects()
    {
        foreach (var (index, savable) in SceneObjects.Index())
        {
            savable?.SaveIndex = index;
            savable?.SavableGameObjectDestroyed += LeaveMarker;

            // Gives an inactive object its record, which the features may write to before the object is ever shown.
            savable?.SaveData();
        }
    }

    private void LeaveMarker(SavableGameObject savable) => destroyedSceneObjectsDatas[savable] =
        new SavableGameObjectData { SaveId = savable.SaveId, SaveIndex = savable.SaveIndex, Destroyed = true };

    private void Adopt(SavableGameObject savable, int saveIndex)
    {
        savable.SaveIndex = saveIndex;
        savable.SavableGameObjectDestroyed += destroyed => instantiatedObjects.Remove(destroyed);
        instantiatedObjects.Add(savable);
    }

    private void SaveObjects()
    {
        var placed = SceneObjects.OfType<SavableGameObject>()
            .Where(savable => savable.IsAlive && !destroyedSceneObjectsDatas.ContainsKey(savable))
            .Select(CurrentRecord)
            .Concat(destroyedSceneObjectsDatas.Values);
        var made = instantiatedObjects.Where(savable => savable.IsAlive).Select(CurrentRecord);

        Store.SaveKey(SceneObjectsKey, JsonHelper.ToJson(placed.ToArray()));
        Store.SaveKey(InstantiatedObjectsKey, JsonHelper.ToJson(made.ToArray()));
    }

    private void LoadObjects()
    {
        var placed = ReadRecords(SceneObjectsKey).ToDictionary(record => (record.SaveId, record.SaveIndex));
        foreach (var savable in SceneObjects.OfType<SavableGameObject>())
        {
            if (placed.TryGetValue((savable.SaveId, savable.SaveIndex), out var record))
                savable.LoadData(record);
        }

        var present = instantiatedObjects.Select(savable => (savable.SaveId, savable.SaveIndex)).ToHashSet();
        foreach (var record in ReadRecords(InstantiatedObjectsKey))
        {
            if (!present.Contains((record.SaveId, record.SaveIndex)))
                Recreate(record);
        }
    }

    /// <summary>The section's readable records. Of several with one identity, the first counts.</summary>
    private IEnumerable<SavableGameObjectData> ReadRecords(string key)
    {
        var records = JsonHelper.FromJsonLeniently<SavableGameObjectData>(Store.LoadStringKey(key));
        if (records.Contains(null))
            ReportLoss($"Some records of {key} could not be read.");
        return records.OfType<SavableGameObjectData>().DistinctBy(record => (record.SaveId, record.SaveIndex));
    }

    private void Recreate(SavableGameObjectData record)
    {
        var item = FindItem(record.SaveId);
        if (item?.Prefab is not { } template)
        {
            ReportLoss($"The saved object {item?.ToString() ?? record.SaveId} has no template, so it is dropped.");
            return;
        }

        // An object whose place is lost is still the player's, so it turns up where it can be found.
        var parent = InteractablesParent ?? App.Scenes.Active.Root;
        var savable = record.HasUsablePose
            ? template.Instantiate(parent, record.Position, record.Rotation)
            : template.Instantiate(parent, parent.Position + Vector3.Up, Quaternion.Identity);
        Adopt(savable, record.SaveIndex);
        savable.LoadData(record);
    }

    private ItemSO? FindItem(string saveId) =>
        saveId.Split('_', 2) is [var first, var second]
        && int.TryParse(first, out var category)
        && int.TryParse(second, out var id)
            ? itemsManager?.GetItem((ItemCategory)category, id)
            : null;
}
