namespace Rustvale.Game.Persistence.Sections;

/// <summary>Where the knob of the garage's colour picker stands.</summary>
public sealed class SavableWorkshop() : SavableSection<SavableWorkshopData>("Workshop")
{
    public Vector2 ColorPosition
    {
        get => new(Data.XColorPosition, Data.YColorPosition);
        set => (Data.XColorPosition, Data.YColorPosition) = (value.X, value.Y);
    }
}

public sealed class SavableWorkshopData
{
    public float XColorPosition { get; set; }
    public float YColorPosition { get; set; }
}
