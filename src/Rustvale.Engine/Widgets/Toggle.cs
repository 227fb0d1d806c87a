namespace Rustvale.Engine.Widgets;

/// <summary>A button that stays lit while it is on: a tab, or one choice among several.</summary>
public class Toggle : Button
{
    private static readonly ButtonLook OnLook = ButtonLook.Primary with { Lip = 0 };

    private bool isOn;

    public Toggle(string term = "") : base(term) => Look = ButtonLook.Card;

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>Sets it without raising its own <see cref="Changed"/>.</summary>
    public void SetSilently(bool on)
    {
        (isOn, Look) = (on, on ? OnLook : ButtonLook.Card);
        if (on)
            Group?.TurnOffAllBut(this);
    }

    private protected override void OnClick() => IsOn = !IsOn || Group is { AllowsNone: false };
}
