using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The notebook's workers and their earnings store, and the daily order's period and combo. The workers live in models,
/// which the notebook's manager builds from the kept record at load and which are saved by name. The order itself is
/// the task manager's to keep; this only holds the same model.
/// </summary>
public sealed class SavableNotebook() : SavableSection<SavableNotebookData>("Notebook")
{
    public double CollectedCash { get => Data.CollectedCash; set => Data.CollectedCash = value; }
    public int CapacityLevel { get => Data.CapacityLevel; set => Data.CapacityLevel = value; }
    public int TimeCheatsAmount { get => Data.TimeCheatsAmount; set => Data.TimeCheatsAmount = value; }

    public DateTime LastTickDate
    {
        get => PackedDate.Unpack(Data.LastTickDateBinary);
        set => Data.LastTickDateBinary = PackedDate.Pack(value);
    }

    /// <summary>When the daily order's period began, in universal time.</summary>
    public DateTime DailyOrderStartDate
    {
        get => PackedDate.Unpack(Data.DailyOrderStartDateBinary);
        set => Data.DailyOrderStartDateBinary = PackedDate.Pack(value);
    }

    public int DailyOrdersCombo { get => Data.DailyOrdersCombo; set => Data.DailyOrdersCombo = value; }

    public TaskModel? DailyOrder { get; set; }

    public List<WorkerModel> WorkerModels { get; set; } = [];

    /// <summary>The saved workers, by name, which the manager matches with the kinds it has.</summary>
    public IReadOnlyList<WorkerData> SavedWorkers => Data.WorkerDatas;

    protected override SavableNotebookData ToRecord()
    {
        // A copy for whoever reads the save; the task manager's own section is what brings the order back.
        Data.DailyOrderData = DailyOrder is { } order ? new TaskData(order) : null;
        // Until the manager has built its models, the workers that were loaded are kept as they came.
        if (WorkerModels.Count > 0)
            Data.WorkerDatas = [.. WorkerModels.Select(model => new WorkerData(model.WorkerSO.WorkerName, model.WorkerAmount, model.WorkerUpgradeLevel))];
        return Data;
    }
}

public sealed class SavableNotebookData
{
    public long DailyOrderStartDateBinary { get; set; }

    // A record without it, from before the orders, starts at the lowest combo.
    public int DailyOrdersCombo { get; set; } = 1;

    public long LastTickDateBinary { get; set; }
    public double CollectedCash { get; set; }
    public int CapacityLevel { get; set; }
    public int TimeCheatsAmount { get; set; }
    public List<WorkerData> WorkerDatas { get; set; } = [];
    public TaskData? DailyOrderData { get; set; }
}

/// <summary>How many of one kind of worker are hired, and its level, known by the kind's name.</summary>
public sealed class WorkerData(string name, int amount, int level)
{
    public WorkerData()
        : this("", 0, 0)
    {
    }

    public string Name { get; set; } = name;
    public int Amount { get; set; } = amount;
    public int Level { get; set; } = level;
}
