using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Framework.Settings;

/// <summary>A quality preset: a value for each of the settings that trade looks against speed.</summary>
public sealed record OptionsScriptableObject
{
    /// <summary>The term of the preset's name.</summary>
    public required string Title { get; init; }

    public bool Shadows { get; init; }
    public bool ShowDetails { get; init; }
    public bool DecreaseFieldOfView { get; init; }
    public int FarPlaneDistance { get; init; } = 55;
    public float BillboardsDistance { get; init; } = 50;
    public float ResolutionFactor { get; init; } = 1;

    public bool HasSameOptions(SavableOptions options) =>
        Shadows == options.ShadowsOn
        && ShowDetails == options.ShowDetailsOn
        && DecreaseFieldOfView == options.DecreaseFieldOfViewOn
        && FarPlaneDistance == options.FarPlaneDistance
        && BillboardsDistance == options.BillboardsDistance
        && ResolutionFactor == options.ResolutionFactor;
}
