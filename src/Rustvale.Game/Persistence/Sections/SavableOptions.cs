/*
 * Keeps the settings and the play time in one record, which the section's properties read and
 * write directly. On a load, Setup takes the record over and then replaces unusable numbers with
 * the record's own defaults. The play time is a TimeSpan in memory, which the container raises a
 * second at a time, and becomes text in the record's public property, where it is checked when
 * read back.
 */
namespace Rustvale.Game.Persistence.Sections;

/// <summary>The player's settings, along with the privacy notice's acceptance and the play time.</summary>
public sealed class SavableOptions() : SavableSection<SavableOptionsData>(KEY)
{
    /// <summary>
    /// SaveKeys.Accepted spells this key out as its own literal, so the two must change together,
    /// or the section's key is no longer among the accepted ones.
    /// </summary>
    public const string KEY = "Options";

    /// <summary>The frame-rate test of the first run has been started.</summary>
    public bool Initialized { get => Data.Initialized; set => Data.Initialized = value; }

    public int QualityIndex { get => Data.QualityIndex; set => Data.QualityIndex = value; }
    public bool ShowFpsOn { get => Data.ShowFpsOn; set => Data.ShowFpsOn = value; }
    public string CurrentLanguage { get => Data.CurrentLanguage; set => Data.CurrentLanguage = value; }
    public bool ShadowsOn { get => Data.ShadowsOn; set => Data.ShadowsOn = value; }
    public bool ShowDetailsOn { get => Data.ShowDetailsOn; set => Data.ShowDetailsOn = value; }
    public int FarPlaneDistance { get => Data.FarPlaneDistance; set => Data.FarPlaneDistance = value; }
    public float BillboardsDistance { get => Data.BillboardsDistance; set => Data.BillboardsDistance = value; }
    public float ResolutionFactor { get => Data.ResolutionFactor; set => Data.ResolutionFactor = value; }
    public bool DecreaseFieldOfViewOn { get => Data.DecreaseFieldOfViewOn; set => Data.DecreaseFieldOfViewOn = value; }
    public int MaxFps { get => Data.MaxFps; set => Data.MaxFps = value; }
    public bool MasterOn { get => Data.MasterOn; set => Data.MasterOn = value; }
    public bool MusicOn { get => Data.MusicOn; set => Data.MusicOn = value; }
    public bool AmbientOn { get => Data.AmbientOn; set => Data.AmbientOn = value; }
    public bool SfxOn { get => Data.SfxOn; set => Data.SfxOn = value; }
    public float MasterVolume { get => Data.MasterVolume; set => Data.MasterVolume = value; }
    public float MusicVolume { get => Data.MusicVolume; set => Data.MusicVolume = value; }
    public float AmbientVolume { get => Data.AmbientVolume; set => Data.AmbientVolume = value; }
    public float SfxVolume { get => Data.SfxVolume; set => Data.SfxVolume = value; }
    public float CameraSensitivity { get => Data.CameraSensitivity; set => Data.CameraSensitivity = value; }
    public bool InteractionsAtBottomOn { get => Data.InteractionsAtBottomOn; set => Data.InteractionsAtBottomOn = value; }
    public bool NaturalLeverOn { get => Data.NaturalLeverOn; set => Data.NaturalLeverOn = value; }
    public bool PrivacyPolicyShown { get => Data.PrivacyPolicyShown; set => Data.PrivacyPolicyShown = value; }

    /// <summary>The time played, by which the longer of two saves is told.</summary>
    public TimeSpan FirstSaveTimeSpan { get => Data.PlayTime; set => Data.PlayTime = value; }

    public override void Setup(SavableOptionsData data)
    {
        // Comes first because the properties below work on Data: before this call they would test
        // and mend the previous record.
        base.Setup(data);

        // These reach the camera and the mixer, and survive a reset, so a senseless one would spoil the game for good.
        var usual = new SavableOptionsData();
        // An integer cannot be NaN or infinite, so the sign is the only test: 0 or -5 becomes 30.
        FarPlaneDistance = FarPlaneDistance > 0 ? FarPlaneDistance : usual.FarPlaneDistance;
        BillboardsDistance = Finite(BillboardsDistance, usual.BillboardsDistance);
        // Both tests are needed. NaN fails the comparison and takes the default at once, while
        // positive infinity passes it and is caught by Finite. So 0, NaN and infinity all give
        // 0.5, and 0.75 stays.
        ResolutionFactor = ResolutionFactor > 0 ? Finite(ResolutionFactor, usual.ResolutionFactor) : usual.ResolutionFactor;
        CameraSensitivity = Finite(CameraSensitivity, usual.CameraSensitivity);
        // Volumes are checked only for being finite; no range is applied to them here.
        MasterVolume = Finite(MasterVolume, usual.MasterVolume);
        MusicVolume = Finite(MusicVolume, usual.MusicVolume);
        AmbientVolume = Finite(AmbientVolume, usual.AmbientVolume);
        SfxVolume = Finite(SfxVolume, usual.SfxVolume);
    }

    /// <summary>
    /// Replaces NaN and both infinities; zero and negative values pass through unchanged.
    /// </summary>
    private static float Finite(float value, float otherwise) => float.IsFinite(value) ? value : otherwise;
}

/// <summary>
/// The initial values serve twice: they stand for settings that a saved record lacks, and Setup
/// falls back on them for damaged numbers. Changing one changes both.
/// </summary>
public sealed class SavableOptionsData
{
    // A play time beyond a lifetime is damage, and would win against every other copy of the save for good.
    private const int MOST_DAYS = 36_500;

    public bool Initialized { get; set; }
    public int QualityIndex { get; set; }
    public bool ShowFpsOn { get; set; }
    public string CurrentLanguage { get; set; } = "";
    public bool ShadowsOn { get; set; }
    public bool ShowDetailsOn { get; set; }
    public int FarPlaneDistance { get; set; } = 30;
    public float BillboardsDistance { get; set; } = 5;
    public float ResolutionFactor { get; set; } = 0.5f;
    public bool DecreaseFieldOfViewOn { get; set; } = true;
    public int MaxFps { get; set; } = 60;
    public bool MasterOn { get; set; } = true;
    public bool MusicOn { get; set; } = true;
    public bool AmbientOn { get; set; } = true;
    public bool SfxOn { get; set; } = true;
    public float MasterVolume { get; set; }
    public float MusicVolume { get; set; }
    public float AmbientVolume { get; set; }
    public float SfxVolume { get; set; }
    public float CameraSensitivity { get; set; } = 1;
    public bool InteractionsAtBottomOn { get; set; }
    public bool NaturalLeverOn { get; set; }
    public bool PrivacyPolicyShown { get; set; }

    /// <summary>The play time as text. What does not parse counts as zero, and spoils no other setting.</summary>
    public string? FirstSaveTimeSpan
    {
        // The constant format does not depend on the culture, so a save reads the same on any
        // device: a day, two hours, three minutes and four seconds give 1.02:03:04.
        get => PlayTime.ToString("c");
        // Null fails to parse and so gives zero. The limit is exclusive and counts whole days:
        // 36,499 days are kept, 36,500 become zero.
        set => PlayTime = TimeSpan.TryParse(value, out var time) && time.Days is >= 0 and < MOST_DAYS ? time : TimeSpan.Zero;
    }

    /// <summary>
    /// The section adds to this value directly, without passing through text, so the limit on days
    /// is applied only when the text is set.
    /// </summary>
    internal TimeSpan PlayTime { get; set; }
}
