namespace Rustvale.Game.Player.Equipment;

/// <summary>
/// The bare hands, which count as a tool. They also pass on the moments of their animations, on which the work that must
/// match a gesture waits.
/// </summary>
public sealed class Hands : Tool
{
    public event Action? HammerSmashed;
    public event Action? HandsShown;
    public event Action? HandsHidden;
    public event Action? ToolPickedUp;
    public event Action? ToolPickingUp;
    public event Action? DrinkPickingUp;
    public event Action? StartedDrinking;
    public event Action? DrinkDrank;
    public event Action? BrushMoved;
    public event Action? PaintSpray;
    public event Action? GrinderPickedUp;
    public event Action? GrindingStarted;
    public event Action? GrindingStopped;
    public event Action? GrinderHidden;
    public event Action? NotSpraying;

    public void OnHammerSmashed() => HammerSmashed?.Invoke();

    public void OnHandsShown() => HandsShown?.Invoke();

    /// <summary>Hidden hands spray nothing, so that is said first.</summary>
    public void OnHandsHidden()
    {
        NotSpraying?.Invoke();
        HandsHidden?.Invoke();
    }

    public void OnToolPickedUp() => ToolPickedUp?.Invoke();

    public void OnToolPickingUp() => ToolPickingUp?.Invoke();

    public void OnDrinkPickingUp() => DrinkPickingUp?.Invoke();

    public void OnStartedDrinking() => StartedDrinking?.Invoke();

    public void OnDrinkDrank() => DrinkDrank?.Invoke();

    public void OnBrushMoved() => BrushMoved?.Invoke();

    public void OnPaintSpray() => PaintSpray?.Invoke();

    public void OnGrinderPickedUp() => GrinderPickedUp?.Invoke();

    public void OnGrindingStarted() => GrindingStarted?.Invoke();

    public void OnGrindingStopped() => GrindingStopped?.Invoke();

    public void OnGrinderHidden() => GrinderHidden?.Invoke();

    public void OnNotSpraying() => NotSpraying?.Invoke();
}
