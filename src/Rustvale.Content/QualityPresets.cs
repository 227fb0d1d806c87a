/*
 * Holds three shared quality presets and the lists of values that single settings step through.
 * The distances and resolution factors of the presets also stand in those lists, so a number
 * changed in one place has to be changed in the other.
 */
using Rustvale.Game.Framework.Settings;

namespace Rustvale.Content;

/// <summary>The quality presets, and the values that the picture's settings step through.</summary>
public static class QualityPresets
{
    public static readonly OptionsScriptableObject Low = new()
    {
        Title = "Low quality",
        DecreaseFieldOfView = true,
        FarPlaneDistance = 45,
        BillboardsDistance = 15,
        ResolutionFactor = 0.65f,
    };

    public static readonly OptionsScriptableObject Medium = new()
    {
        Title = "Medium quality",
        Shadows = true,
        ShowDetails = true,
        FarPlaneDistance = 70,
        BillboardsDistance = 30,
        ResolutionFactor = 0.8f,
    };

    public static readonly OptionsScriptableObject High = new()
    {
        Title = "High quality",
        Shadows = true,
        ShowDetails = true,
        FarPlaneDistance = 120,
        BillboardsDistance = 50,
        ResolutionFactor = 1,
    };

    public static readonly IReadOnlyList<OptionsScriptableObject> All = [Low, Medium, High];

    /// <summary>The first is the one that a saved limit falls back to.</summary>
    public static int[] FrameRates => [60, 90, 120, 144, 240, 30];

    /// <summary>
    /// Each read builds a new array, so a caller that alters one touches nobody else's. The 30 is a
    /// step below the 45 of the Low preset.
    /// </summary>
    public static int[] FarPlanes => [30, 45, 70, 120];
    public static float[] DetailDistances => [5, 15, 30, 50];
    public static float[] ResolutionFactors => [0.5f, 0.65f, 0.8f, 1];
}
