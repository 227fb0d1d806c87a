/*
 * Copies settings from the preferences into SavableOptions, key by key. The quality key doubles as
 * the sign that such settings exist; Copy does not test for it, and without stored keys it would
 * overwrite the target with fallbacks.
 */
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Framework.Settings;

/// <summary>The settings as older versions kept them, in the preferences. They are only ever read.</summary>
internal static class LegacyOptions
{
    private const string QUALITY_SET_INDEX = "QualitySetIndex";

    public static bool ExistIn(Preferences preferences) => preferences.Has(QUALITY_SET_INDEX);

    public static void Copy(Preferences from, SavableOptions to)
    {
        to.QualityIndex = from.GetInt(QUALITY_SET_INDEX);
        to.ShowFpsOn = Flag("ShowFPS", false);
        to.ShadowsOn = Flag("ShowShadows", false);
        to.ShowDetailsOn = Flag("ShowDetails", false);
        to.DecreaseFieldOfViewOn = Flag("DecreaseFieldOfView", true);
        to.MasterOn = Flag("MasterToggled", true);
        to.MusicOn = Flag("MusicToggled", true);
        to.AmbientOn = Flag("AmbientToggled", true);
        to.SfxOn = Flag("SFXToggled", true);
        to.NaturalLeverOn = Flag("NaturalLever", false);
        to.InteractionsAtBottomOn = Flag("InteractionButtonsAtBottom", false);
        // The four volumes pass no fallback, so for a missing key GetFloat's own default decides.
        to.MasterVolume = from.GetFloat("MasterVolume");
        to.MusicVolume = from.GetFloat("MusicVolume");
        to.AmbientVolume = from.GetFloat("AmbientVolume");
        to.SfxVolume = from.GetFloat("SFXVolume");
        to.CameraSensitivity = from.GetFloat("CameraSensitivity", 1);
        to.MaxFps = from.GetInt("MaxFPS", 60);
        to.FarPlaneDistance = from.GetInt("FarPlaneDistance", 30);
        to.BillboardsDistance = from.GetFloat("BillboardsDistance", 50);
        to.ResolutionFactor = from.GetFloat("ResolutionFactor", 0.5f);
        to.CurrentLanguage = from.GetString("CurrentLanguage");
        // Presence of the key is what counts here, whatever value it holds.
        to.PrivacyPolicyShown = from.Has("PPShown");

        // Switches are stored as numbers and only 1 is on: a missing key with fallback true reads
        // as 1 and gives true, while a stored 0 or 2 gives false.
        bool Flag(string key, bool fallback) => from.GetInt(key, fallback ? 1 : 0) == 1;
    }
}
