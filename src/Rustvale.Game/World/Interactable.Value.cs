namespace Rustvale.Game.World;

// What the object is worth.
public partial class Interactable
{
    private int cashValue;

    /// <summary>The cash value that the object starts with. Read it through <see cref="GetValue"/> and its kin.</summary>
    public int Value { init => cashValue = value; }

    public int EmeraldsValue { private get; init; }

    /// <summary>The emeralds asked to finish the object's running process at once.</summary>
    public int SpeedUpEmeraldsCost { get; init; }

    /// <summary>The object is being given away.</summary>
    public bool IsFree { get; set; }

    public virtual int GetValue() => GetUnconnectedValue();

    public virtual int GetEmeraldsValue() => IsFree ? 0 : EmeraldsValue;

    public virtual int GetUnconnectedValue() => IsFree ? 0 : cashValue;

    /// <summary>The cash value, even if the object is free.</summary>
    public virtual int GetFullValue() => cashValue;

    public virtual void SetValue(int value) => cashValue = value;

    /// <summary>Halves round to even, as in all money.</summary>
    public virtual void MultiplyCurrentValue(float multiplier) => cashValue = (int)MathF.Round(cashValue * multiplier);

    public virtual void DivideCurrentValue(float divider) => cashValue = (int)MathF.Round(cashValue / divider);
}
