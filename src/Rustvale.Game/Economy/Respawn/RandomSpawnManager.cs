using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Respawn;

/// <summary>
/// Scatters weighted random finds over a place driven to at each arrival, leaving out what open travel tasks ask for,
/// so that those are found only where the tasks put them.
/// </summary>
public sealed class RandomSpawnManager : Component
{
    private readonly List<ItemTypes> taskItems = [];

    public required IReadOnlyList<Area> SpawnAreas { get; init; }
    public required IReadOnlyList<Findable> RandomlySpawnedFindables { get; init; }
    public required int ObjectsToSpawnAmount { get; init; }
    public required GameObject SpawnedObjectsContainer { get; init; }

    public void OnGameLoaded()
    {
        if (MainManager.Instance.TasksManager is { } tasks)
        {
            foreach (var task in tasks.TravelTasks.Where(task => task.Status == Progression.Tasks.TaskStatus.ToDo))
                taskItems.AddRange(task.ItemTypesList);
        }

        for (var i = 0; i < ObjectsToSpawnAmount && SpawnAreas.Count > 0; i++)
            SpawnObjectInRandomArea();
    }

    public void SpawnObjectInRandomArea()
    {
        var area = SpawnAreas[App.Random.Next(SpawnAreas.Count)];
        SpawnRandomObjectAtPosition(area.GetRandomAreaPoint(App.Random));
    }

    public void SpawnRandomObjectAtPosition(Vector3 position)
    {
        var allowed = RandomlySpawnedFindables
            .Where(findable => findable.FindablePrefab is { ItemType: { } type } && !taskItems.Contains(type))
            .ToList();
        if (RollRandomFindable(allowed)?.FindablePrefab is not { } item)
            return;

        var angles = new Vector3(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
        MainManager.Instance.InteractablesManager.Create(item, position, angles, SpawnedObjectsContainer);
    }

    /// <summary>By weight, as every table of loot is drawn.</summary>
    public Findable? RollRandomFindable(IReadOnlyList<Findable> findables) =>
        WeightedDraw.Pick(findables, findable => findable.Weight, App.Random);
}
