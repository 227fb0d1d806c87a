using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Game.UI.Tasks;

/// <summary>
/// One open task in the task list: a button with its giver and title. Its mark blinks while the reward waits to be
/// taken by hand, which a rebuild decides afresh.
/// </summary>
public sealed class TaskElement : Component
{
    public required Button TaskButton { get; init; }

    /// <summary>The picture that the blinking tints, shown only while the row blinks.</summary>
    public required Graphic TaskImage { get; init; }

    public required Label TitleLocalize { get; init; }

    /// <summary>The giver's portrait, where the row shows one.</summary>
    public Picture? TaskGiverImage { get; init; }

    public Curve BlinkingCurve { get; init; } = Curve.EaseInOut;
    public Color BlinkingColor { get; init; } = new(0, 1, 0);

    /// <summary>Seconds of one way of the blink, from white to the colour or back.</summary>
    public float BlinkDuration { get; init; } = 1;

    /// <summary>Once set, it stays set for the life of the row.</summary>
    public bool Blinking
    {
        get;
        set
        {
            field |= value;
            TaskImage.Active = field;
        }
    }

    public TaskModel? TaskModel { get; private set; }

    public void Setup(TaskModel taskModel, Action<TaskModel, TaskElement> onTaskSelected)
    {
        TaskModel = taskModel;
        TaskButton.Clicked += () => onTaskSelected(taskModel, this);
        TaskGiverImage?.Sprite = taskModel.TaskGiverSprite;
        UpdateTitle();
    }

    public void UpdateTitle() => TitleLocalize.Term = TaskModel is { } task ? task.ID + TaskTerms.TITLE : "";

    protected override void OnEnable() => StartRoutine(Blink());

    // The phase stands still while the row does not blink, and the picture keeps its colour.
    private IEnumerable<Wait> Blink()
    {
        var (from, to, t) = (Color.White, BlinkingColor, 0f);
        while (true)
        {
            if (t >= 1)
                (from, to, t) = (to, from, 0);
            if (Blinking)
            {
                t += Time.Delta / BlinkDuration;
                TaskImage.Color = Color.Lerp(from, to, BlinkingCurve.EvaluateClamped(t));
            }

            yield return Wait.NextFrame;
        }
    }
}
