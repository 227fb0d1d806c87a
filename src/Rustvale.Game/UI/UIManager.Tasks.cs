using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Game.UI;

// The task list's requests, raised again for the task manager.
public sealed partial class UIManager
{
#pragma warning disable CS0067 // BASE-ONLY: raised by the task list's relays, which remove this line
    /// <summary>The player claimed a task's reward; the callback, which the list never gives, runs when it is done.</summary>
    public event Action<TaskModel, Action<TaskModel>?>? TaskCashClaim;

    /// <summary>The player asked to skip a task by a video; the video is asked for right after.</summary>
    public event Action<TaskModel>? TaskSkip;
#pragma warning restore CS0067
}
