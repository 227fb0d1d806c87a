using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Progression.Tasks;

/// <summary>
/// A task as it stands in one scene: the asset's settings, copied, and the progress that the save keeps. The lists are
/// the asset's own, shared by every model made of it, and nothing changes them.
/// </summary>
public sealed class TaskModel(TaskScriptableObject asset)
{
    private TaskStatus status;

    /// <summary>Raised after the status has changed, and only on a change.</summary>
    public event Action<TaskModel>? StatusChanged;

    /// <summary>Raised just before the task turns closed.</summary>
    public event Action? TaskClosed;

    /// <summary>
    /// Run after each counted event. The tutorial's guidance puts its own step here, in place of whatever it held, and
    /// empties it when the guidance ends, so it is a slot rather than an event.
    /// </summary>
    public Action? EventOccured { get; set; }

    public string ID { get; } = asset.ID;
    public string OldID { get; } = asset.OldID;
    public int CashToEarn { get; } = asset.CashToEarn;
    public int EmeraldsToEarn { get; } = asset.EmeraldsToEarn;
    public int EventsRequiredToComplete { get; } = asset.EventsRequiredToComplete;

    /// <summary>Events counted so far. Counting writes it directly, so a change raises nothing by itself.</summary>
    public int EventsOccured { get; set; }

    public TaskType Type { get; } = asset.Type;
    public UpgradeType UpgradeType { get; } = asset.UpgradeType;
    public bool DisplayOnMainscreen { get; } = asset.DisplayOnMainscreen;
    public bool AutoClaimOnFinish { get; } = asset.AutoClaimOnFinish;
    public bool ClaimableInTasksPanel { get; } = asset.ClaimableInTasksPanel;
    public bool ShowFinishDescription { get; } = asset.ShowFinishDescription;
    public bool CanRegress { get; } = asset.CanRegress;
    public bool HasToBeAccepted { get; } = asset.HasToBeAccepted;
    public IReadOnlyList<TaskScriptableObject> ChainTasks { get; } = asset.ChainTasks;
    public bool ShowTutorial { get; } = asset.ShowTutorial;
    public IReadOnlyList<ItemTypes> ItemTypesList { get; } = asset.ItemTypesList;
    public IReadOnlyList<BlueprintSO> BlueprintRewards { get; } = asset.BlueprintRewards;
    public bool RandomizeItems { get; } = asset.RandomizeItems;
    public SceneType SceneType { get; } = asset.SceneType;
    public bool CheckIfFinishedAtInitialization { get; } = asset.CheckIfFinishedAtInitialization;
    public bool IsBonus { get; } = asset.IsBonus;
    public bool SpawnObjectsOnInit { get; } = asset.SpawnObjectsOnInit;
    public Vector3 SpawnPosition { get; } = asset.SpawnPosition;
    public Vector3 SpawnRandomization { get; } = asset.SpawnRandomization;

    /// <summary>The area that takes in what a delivery task asks for, once the task has made it.</summary>
    public ColliderDetector? ObjectsInputArea { get; set; }

    public Template<Interactable>? BonusPrefab { get; } = asset.BonusPrefab;
    public string TaskGiverName { get; } = asset.TaskGiverName;
    public Sprite? TaskGiverSprite { get; } = asset.TaskGiverSprite;

    public TaskStatus Status
    {
        get => status;
        set
        {
            if (status == value)
                return;
            status = value;
            StatusChanged?.Invoke(this);
        }
    }

    /// <summary>The end of a daily order's period; the notebook sets it, and no other task has one.</summary>
    public DateTime EndDate { get; set; } = DateTime.MinValue;

    /// <summary>The objects spawned for the task that have not counted yet.</summary>
    public List<Interactable> TaskItems { get; } = [];

    /// <summary>The item types already delivered to the task's area; the save's own list replaces it.</summary>
    public List<ItemTypes> DoneItemTypes { get; set; } = [];

    public bool IsTaskItem(ItemTypes itemType) => ItemTypesList.Contains(itemType);

    /// <summary>Tells the tutorial that the task is about to close, just before the status says so.</summary>
    public void RaiseTaskClosed() => TaskClosed?.Invoke();

    public override string ToString() => $"{ID} ({Status}, {EventsOccured}/{EventsRequiredToComplete})";
}
