using Rustvale.Engine.Animation;
using Rustvale.Engine.Input;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The tool belt: a row of slots that slides out from the edge of the display and back. A tap on a slot, or its key,
/// reports the slot's tool.
/// </summary>
public sealed class ToolsBeltPanel : Component, IFrameStep
{
    private static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    private readonly List<ToolsBeltElement> toolsBeltElements = [];
    private Vector2 hiddenPosition;
    private Routine? slide;
    private bool sliding;

    public event Action? SlideClicked;
    public event Action<ItemTypes>? ToolClicked;

    public Curve SlideCurve { get; init; } = Curve.EaseInOut;
    public required float SlideDuration { get; init; }

    /// <summary>Where the slots stand when the belt is out, from where they stand when it is in.</summary>
    public required Vector2 ShownPositionOffset { get; init; }

    public required Button SlideButton { get; init; }

    /// <summary>Holds the slots, and is what slides.</summary>
    public required Widget ElementsContainer { get; init; }

    /// <summary>The arrow on the slide button, which points the way that the belt will go.</summary>
    public required Picture SlideArrow { get; init; }

    public required Sprite OutwardArrow { get; init; }
    public required Sprite InwardArrow { get; init; }

    public required Template<ToolsBeltElement> ToolsBeltElementPrefab { get; init; }

    /// <summary>The tutorial's pointer at the slide button, hidden until a task asks for the belt.</summary>
    public Widget? TutorialArrow { get; init; }

    public bool IsShown { get; private set; }

    public IReadOnlyList<ToolsBeltElement> ToolsBeltElements => toolsBeltElements;

    private Vector2 ShownPosition => hiddenPosition + ShownPositionOffset;

    /// <summary>Shows one slot for each display. With none, the belt is hidden and keeps the slots it had.</summary>
    public void Initialize(IReadOnlyList<ToolDisplay> toolDisplays)
    {
        SlideButton.Active = toolDisplays.Count > 0;
        ShowElements();
        if (toolDisplays.Count == 0)
            return;

        while (toolsBeltElements.Count > toolDisplays.Count)
        {
            toolsBeltElements[^1].GameObject.Destroy();
            toolsBeltElements.RemoveAt(toolsBeltElements.Count - 1);
        }

        while (toolsBeltElements.Count < toolDisplays.Count)
        {
            var element = ToolsBeltElementPrefab.Instantiate(ElementsContainer.GameObject);
            element.KeyLabel.Text = toolsBeltElements.Count < SlotKeys.Length ? $"{toolsBeltElements.Count + 1}" : "";
            element.ToolClicked += type => ToolClicked?.Invoke(type);
            toolsBeltElements.Add(element);
        }

        for (var i = 0; i < toolDisplays.Count; i++)
            toolsBeltElements[i].Initialize(toolDisplays[i]);
    }

    public void TriggerTutorialArrowVisibility(bool isOn) => TutorialArrow?.Active = isOn;

    public void OnSlideClicked()
    {
        if (sliding)
            return;

        SlideClicked?.Invoke();
        sliding = true;
        ShowElements();
        slide = StartRoutine(Sliding());
    }

    /// <summary>The keys pick slots whether the belt is out or not, as long as it is there.</summary>
    public void OnFrame()
    {
        if (!SlideButton.GameObject.IsActiveInScene)
            return;

        for (var i = 0; i < Math.Min(SlotKeys.Length, toolsBeltElements.Count); i++)
        {
            toolsBeltElements[i].Button.LooksPressed = App.Input.IsHeld(SlotKeys[i]);
            if (App.Input.WasPressed(SlotKeys[i]))
                toolsBeltElements[i].OnClicked();
        }
    }

    protected override void OnCreate()
    {
        hiddenPosition = ElementsContainer.Offset;
        SlideButton.Clicked += OnSlideClicked;
    }

    // A slide cut short by hiding the belt would leave it stuck between its places for good; it finishes at once instead.
    protected override void OnDisable()
    {
        if (!sliding)
            return;

        slide?.Stop();
        EndSlide();
    }

    private IEnumerable<Wait> Sliding()
    {
        var (from, to) = IsShown ? (ShownPosition, hiddenPosition) : (hiddenPosition, ShownPosition);
        for (var t = 0f; t < 1;)
        {
            t += Time.Delta / SlideDuration;
            var e = SlideCurve.EvaluateClamped(t);
            ElementsContainer.Offset = Vector2.Lerp(from, to, e);
            SlideArrow.Sprite = (e < 0.5f) != IsShown ? OutwardArrow : InwardArrow;
            yield return Wait.NextFrame;
        }

        EndSlide();
    }

    private void EndSlide()
    {
        sliding = false;
        IsShown = !IsShown;
        ElementsContainer.Offset = IsShown ? ShownPosition : hiddenPosition;
        SlideArrow.Sprite = IsShown ? InwardArrow : OutwardArrow;
        ShowElements();
    }

    // Tucked away beyond the edge, the slots are put out of the way altogether.
    private void ShowElements() => ElementsContainer.Active = SlideButton.Active && (IsShown || sliding);
}
