using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Controls;

/// <summary>
/// A button of the display that stands for one interaction type. It tells of its press and its release apart, so that a
/// throw can charge while it is held, and its key works it as a finger would while it is on show.
/// </summary>
public sealed class InteractButton : Component, IFrameStep
{
    private bool isHeldByKey;

    public required Button Button { get; init; }
    public required Label Text { get; init; }

    /// <summary>The key that works it, which it shows.</summary>
    public Key? Key { get; init; }

    public Action<InteractionTypes>? MouseDownCallback { get; private set; }
    public Action<InteractionTypes>? MouseUpCallback { get; private set; }

    public bool IsHeld { get; private set; }
    public InteractionTypes InteractionType { get; private set; }

    /// <summary>Binds it to a type, with the caption of that type in its colour, and shows it.</summary>
    public void SetupButton(
        InteractionTypes interactionType,
        Action<InteractionTypes> onMouseUp,
        Action<InteractionTypes> onMouseDown,
        InteractionVisuals? interactionVisuals)
    {
        InteractionType = interactionType;
        Text.Color = interactionVisuals?.TextColor ?? Color.White;
        Text.Term = interactionType.ToString();
        MouseUpCallback = type => onMouseUp(type);
        MouseDownCallback = type => onMouseDown(type);
        Button.Active = true;
    }

    public void HideButton() => Button.Active = false;

    /// <summary>Gives it the pressed look, or takes that away, without pressing it: a key that works it from elsewhere.</summary>
    public void SimulateButton(bool pressed) => Button.LooksPressed = pressed;

    public void OnPointerDown()
    {
        IsHeld = true;
        MouseDownCallback?.Invoke(InteractionType);
    }

    public void OnPointerUp()
    {
        IsHeld = false;
        MouseUpCallback?.Invoke(InteractionType);
    }

    public void OnFrame()
    {
        if (Key is not { } key)
            return;

        // A key that a screen swallows reads as up, so the screen lets go of the button.
        if (isHeldByKey && !App.Input.IsHeld(key))
            LetGoOfKey();
        else if (!isHeldByKey && App.Input.WasPressed(key) && !Button.IsPressed)
        {
            isHeldByKey = Button.LooksPressed = true;
            OnPointerDown();
        }
    }

    protected override void OnCreate()
    {
        Button.PointerDown += _ => OnPointerDown();
        Button.PointerUp += _ => LetGo();
    }

    protected override void OnDisable()
    {
        if (isHeldByKey)
            LetGoOfKey();
    }

    private void LetGoOfKey()
    {
        isHeldByKey = Button.LooksPressed = false;
        LetGo();
    }

    // A button that is hidden or covered by a screen lets go without acting: what it stood for may be gone, and the
    // hiding may be under way inside the very announcement that withdrew it.
    private void LetGo()
    {
        if (Button.IsRunning && !App.Input.KeysSwallowed)
            OnPointerUp();
        else
            IsHeld = false;
    }
}
