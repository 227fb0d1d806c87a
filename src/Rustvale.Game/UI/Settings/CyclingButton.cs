using System.Globalization;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Settings;

/// <summary>A button that shows a number, and goes on to the next of a list with each click.</summary>
public sealed class CyclingButton<T> : Button where T : struct, INumber<T>
{
    public CyclingButton() => Clicked += Advance;

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public event Action<T>? Changed;

    public required T[] Values { get; init; }

    public T Value
    {
        get;
        set
        {
            Text = value.ToString(null, CultureInfo.InvariantCulture);
            if (value == field)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }

    // A value that is not in the list is followed by the first.
    private void Advance() => Value = Values[(Array.IndexOf(Values, Value) + 1) % Values.Length];
}
