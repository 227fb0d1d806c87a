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
            var changed = value != field;
            field = value;
            Show();
            if (changed)
                Changed?.Invoke(value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Localiser.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Localiser.Changed -= Show;
    }

    // Until it is in a scene there is no language to write the number in.
    private void Show() => Text = GameObject.Scene?.App.Localiser.Number(Value) ?? Value.ToString(null, CultureInfo.InvariantCulture);

    // A value that is not in the list is followed by the first.
    private void Advance() => Value = Values[(Array.IndexOf(Values, Value) + 1) % Values.Length];
}
