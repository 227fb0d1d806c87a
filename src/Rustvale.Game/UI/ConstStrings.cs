/*
 * Holds localisation terms as constants, so that screens share one spelling of each lookup key.
 */
namespace Rustvale.Game.UI;

/// <summary>Terms that several screens show.</summary>
public static class ConstStrings
{
    public const string RESTART_PROGRESS_DESCRIPTION = "RestartProgressDescription";
    public const string CLOUD_SAVING = "CloudSaving";
    public const string CLOUD_SAVE_REMOVE_FAILED = "CloudSaveRemoveFailed";
}
