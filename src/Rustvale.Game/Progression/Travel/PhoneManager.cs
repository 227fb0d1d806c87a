using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.UI.Travel;
using Rustvale.Game.World;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.Progression.Travel;

/// <summary>
/// The phone's logic, a plain object of the scene: it lists the travel tasks on offer, to do and ready, accepts an offered
/// one and claims a finished one. Only the yard wires it up.
/// </summary>
public sealed class PhoneManager
{
    private List<TaskModel> travelTasksModels = [];

    /// <summary>Raised when the player took a travel task on.</summary>
    public event Action? TravelTaskAccepted;

    private static MainManager Main => MainManager.Instance;

    private static PhonePanel? Panel => Main.UIManager.MainscreenPanel.PhonePanel;

    public static bool HasDisplayableStatus(TaskModel task) =>
        task.Status is TaskStatus.ToDo or TaskStatus.ReadyToClaim or TaskStatus.Available;

    /// <summary>The first of the yard's load steps: the phone's events, its money texts, and the gate's purchase.</summary>
    public void Initialize()
    {
        var main = Main;
        if (Panel is { } panel)
        {
            panel.PhonePanelOpened += OnPanelOpened;
            panel.PhonePanelClosed += OnPanelClosed;
            panel.AcceptTaskClicked += OnTravelTaskAccepted;
            panel.ClaimTaskClicked += OnClaimTaskClicked;
            main.CashManager.CashAmountChanged += panel.UpdateCashText;
            main.CashManager.EmeraldsAmountChanged += panel.UpdateEmeraldsText;
        }

        main.BuyingManager?.ObjectBought += bought =>
        {
            if (bought.ItemType == ItemTypes.GateStation)
                main.UIManager.MainscreenPanel.TriggerTravelTasksVisibility(true);
        };
    }

    /// <summary>The load step after the notebook's: the phone shows once the gate is bought, and blinks for a task to claim.</summary>
    public void OnGameLoaded()
    {
        var main = Main;
        if (main.InteractablesManager.ItemAlreadyBought(ItemTypes.GateStation))
            main.UIManager.MainscreenPanel.TriggerTravelTasksVisibility(true);
        if (main.TasksManager?.TravelTasks.Exists(task => task.Status == TaskStatus.ReadyToClaim) == true)
            main.UIManager.MainscreenPanel.TriggerPhoneButtonBlinking(true);
        if (Panel is { } panel)
        {
            panel.UpdateCashText(main.CashManager.CurrentCash);
            panel.UpdateEmeraldsText(main.CashManager.CurrentEmeralds);
        }
    }

    public void InitializeTravelTasks()
    {
        travelTasksModels = Main.TasksManager?.TravelTasks ?? [];
        Panel?.Initialize([.. travelTasksModels.Where(HasDisplayableStatus)]);
    }

    public void OnPanelOpened() => InitializeTravelTasks();

    public void OnPanelClosed() => Main.UIManager.MainscreenPanel.TriggerPhoneButtonBlinking(false);

    public void OnTravelTaskAccepted(TaskModel task)
    {
        if (task.Status != TaskStatus.Available)
            return;

        task.Status = TaskStatus.ToDo;
        Panel?.UpdateTaskElements();
        TravelTaskAccepted?.Invoke();
    }

    public void OnClaimTaskClicked(TaskModel task) => Main.TasksManager?.ClaimTravelTask(task, InitializeTravelTasks);
}
