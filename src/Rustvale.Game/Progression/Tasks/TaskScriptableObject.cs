using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Tasks;

/// <summary>
/// One authored goal and the tasks that follow it. The task manager makes a <see cref="TaskModel"/> of it in each scene;
/// nothing changes the asset. Its texts are terms made from <see cref="ID"/>: "{0} t", "{0} ft", "{0} desc" and "{0} fd".
/// </summary>
public sealed class TaskScriptableObject
{
    /// <summary>Names the task in the save, in chain links, in its older preference keys and in its terms.</summary>
    public string ID { get; init; } = "";

    /// <summary>An earlier name of the same task; what was saved under it comes first.</summary>
    public string OldID { get; init; } = "";

    public int CashToEarn { get; init; } = 1000;
    public int EmeraldsToEarn { get; init; }

    /// <summary>The counted events that make the task ready; also how many objects it spawns for itself.</summary>
    public int EventsRequiredToComplete { get; init; }

    public TaskType Type { get; init; }

    /// <summary>May be shown in the banner, and is checked against the world every minute while it is to do.</summary>
    public bool DisplayOnMainscreen { get; init; }

    public bool AutoClaimOnFinish { get; init; }
    public bool ClaimableInTasksPanel { get; init; } = true;

    /// <summary>The reward is paid when the player closes the popup that shows it.</summary>
    public bool ShowFinishDescription { get; init; }

    /// <summary>Taking the counted action back lowers the count again.</summary>
    public bool CanRegress { get; init; }

    /// <summary>Started, the task waits to be accepted on the phone.</summary>
    public bool HasToBeAccepted { get; init; }

    /// <summary>The tasks started when this one closes.</summary>
    public IReadOnlyList<TaskScriptableObject> ChainTasks { get; init; } = [];

    /// <summary>The tutorial guides the player through this task.</summary>
    public bool ShowTutorial { get; init; }

    /// <summary>The scene in which the task is counted; any other than the yard makes it a travel task.</summary>
    public SceneType SceneType { get; init; } = SceneType.Game;

    /// <summary>What counts, what is to be found, bought or delivered, and what the task spawns.</summary>
    public IReadOnlyList<ItemTypes> ItemTypesList { get; init; } = [];

    /// <summary>Blueprints revealed when the task is completed.</summary>
    public IReadOnlyList<BlueprintSO> BlueprintRewards { get; init; } = [];

    /// <summary>Spawned task objects are picked at random among the items, or else in turn.</summary>
    public bool RandomizeItems { get; init; } = true;

    /// <summary>For an upgrade task, the upgrade whose purchase counts.</summary>
    public UpgradeType UpgradeType { get; init; }

    /// <summary>The state of the world may finish the task as soon as it starts.</summary>
    public bool CheckIfFinishedAtInitialization { get; init; }

    /// <summary>With <see cref="BonusPrefab"/>: a bonus object turns up while nothing of the items exists.</summary>
    public bool IsBonus { get; init; }

    /// <summary>The task spawns its own objects at load, and only those count.</summary>
    public bool SpawnObjectsOnInit { get; init; }

    /// <summary>The middle of the spawned objects, or where a delivery is taken in.</summary>
    public Vector3 SpawnPosition { get; init; }

    /// <summary>Half the range, on each axis, of the random offset of each spawned object.</summary>
    public Vector3 SpawnRandomization { get; init; }

    public Template<Interactable>? BonusPrefab { get; init; }

    /// <summary>The term of the name of who gives the task.</summary>
    public string TaskGiverName { get; init; } = "";

    public Sprite? TaskGiverSprite { get; init; }

    public override string ToString() => ID;
}
