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

    /// <summary>With the parts fitted to it, if it is a base.</summary>
    public virtual int GetValue() => IsFree ? 0 : cashValue + (ComplexPart is null ? 0 : GetPartsValue());

    public virtual int GetEmeraldsValue() => IsFree ? 0 : EmeraldsValue + (ComplexPart is null ? 0 : GetPartsEmeraldsValue());

    public virtual int GetUnconnectedValue() => IsFree ? 0 : cashValue;

    /// <summary>The cash value, even if the object is free, and with the fitted parts if asked.</summary>
    public virtual int GetFullValue(bool withParts = false) => cashValue + (withParts && ComplexPart is not null ? GetPartsValue() : 0);

    public virtual void SetValue(int value) => cashValue = value;

    /// <summary>Halves round to even, as in all money. The parts of a base follow when asked, but not their own parts.</summary>
    public virtual void MultiplyCurrentValue(float multiplier, bool multiplyParts = false)
    {
        cashValue = (int)MathF.Round(cashValue * multiplier);
        foreach (var part in multiplyParts ? FittedParts() : [])
            part.MultiplyCurrentValue(multiplier);
    }

    public virtual void DivideCurrentValue(float divider, bool divideParts = false)
    {
        cashValue = (int)MathF.Round(cashValue / divider);
        foreach (var part in divideParts ? FittedParts() : [])
            part.DivideCurrentValue(divider);
    }

    protected int GetPartsValue() => FittedParts().Sum(part => part.GetValue());

    protected int GetPartsEmeraldsValue() => FittedParts().Sum(part => part.GetEmeraldsValue());

    private IEnumerable<Interactable> FittedParts() =>
        ComplexPart?.Connections.Select(connection => connection.ConnectedPart).OfType<Interactable>() ?? [];
}
