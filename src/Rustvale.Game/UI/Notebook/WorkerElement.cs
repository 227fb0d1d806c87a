using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;

namespace Rustvale.Game.UI.Notebook;

/// <summary>One kind of worker in the notebook's list: its portrait, its name and a line about it.</summary>
public sealed class WorkerElement : Component
{
    private ButtonLook normalLook;

    public event Action? WorkerClicked;

    public required Button Button { get; init; }
    public required Picture WorkerIcon { get; init; }
    public required Label WorkerName { get; init; }
    public required Label WorkerDescription { get; init; }

    /// <summary>What the row shows as hired, on the right.</summary>
    public required Label WorkerAmount { get; init; }

    /// <summary>The row's face while the card shows its worker.</summary>
    public required ButtonLook SelectedLook { get; init; }

    /// <summary>Draws the eye to the row while the tutorial asks for a hire.</summary>
    public required ImageBlinker ImageBlinker { get; init; }

    public WorkerModel? WorkerModel { get; private set; }

    public void Initialize(WorkerModel model)
    {
        WorkerModel = model;
        WorkerIcon.Sprite = model.WorkerSO.WorkerIcon;
        WorkerName.Term = model.WorkerSO.WorkerName;
        WorkerDescription.Term = model.WorkerSO.InfoTerm;
        WorkerAmount.Text = $"{model.WorkerAmount}/{model.WorkerSO.MaximumWorkerAmount}";
    }

    /// <summary>Marks the row whose worker the card shows.</summary>
    public void SetSelected(bool isOn) => Button.Look = isOn ? SelectedLook : normalLook;

    protected override void OnCreate()
    {
        normalLook = Button.Look;
        Button.Clicked += () => WorkerClicked?.Invoke();
    }
}
