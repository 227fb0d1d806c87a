namespace Rustvale.Game.Progression.Tasks;

/// <summary>Where a task stands in its life. The numbers are stored in saves.</summary>
public enum TaskStatus
{
    /// <summary>Not started yet.</summary>
    Unavailable = 0,

    /// <summary>Started: its events are counted, in its own scene.</summary>
    ToDo = 1,

    /// <summary>The count was reached, and the reward waits to be claimed.</summary>
    ReadyToClaim = 2,

    /// <summary>The reward was paid; the task is closed in the same step.</summary>
    CashClaimed = 3,

    /// <summary>Finished for good, and its successors were started.</summary>
    Closed = 4,

    /// <summary>Kept for the numbering of older saves; nothing enters it.</summary>
    FreezedByBonus = 5,

    /// <summary>Started, but waiting to be accepted on the phone.</summary>
    Available = 6,
}
