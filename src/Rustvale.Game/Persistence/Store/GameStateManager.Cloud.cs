using Rustvale.Engine.Routines;
using Rustvale.Game.Services;

namespace Rustvale.Game.Persistence.Store;

// The cloud copy: read at boot, written every five minutes of play. Of two saves, the one played for longer wins.
public sealed partial class GameStateManager
{
    private const string CLOUD_SAVE_FILENAME = "rt_state";
    private const string TIME_TO_CLOUD_SAVE_PREF = "TimeToCloudSave";
    private const float CLOUD_LOAD_INTERVAL = 60;
    private const float CLOUD_SAVE_INTERVAL = 300;

    private bool cloudLoaded;
    private bool talkingToCloud;
    private float cloudSaveInterval;

    /// <summary>Raised when the cloud copy has taken the table's place, so that what was read before is out of date.</summary>
    public event Action? CloudCopyApplied;

    // Each notice has one handler: the scene that wants it takes it over from the scene before.
    public Action? CloudSavingStarted { get; set; }
    public Action? CloudSavingEnded { get; set; }
    public Action? CloudLoadingStarted { get; set; }
    public Action? CloudLoadingEnded { get; set; }

    private ISavedGames Cloud => App.Registry.Get<ISavedGames>();

    /// <summary>Makes the next upload due at once.</summary>
    public void SpeedUpCloudSave() => cloudSaveInterval = 0;

    /// <summary>Takes the cloud copy if it was played for longer. <see cref="CloudLoadingEnded"/> always follows.</summary>
    public void TryLoadFromCloud()
    {
        var askedIn = generation;
        talkingToCloud = true;
        Cloud.Read(CLOUD_SAVE_FILENAME, blob =>
        {
            talkingToCloud = false;

            // After a change of scene it is too late: the yard would write its own state over the fetched one.
            if (askedIn == generation && IsLoaded)
            {
                cloudLoaded = blob is not null && TakeIfLonger(GetDataFromBytes(blob));
                RunUntilNextLoad(cloudLoaded ? CloudSaveCoroutine() : ReloadFromCloudCoroutine());
            }

            CloudLoadingEnded?.Invoke();
        });
    }

    /// <summary>Deletes the cloud copy and reports whether there is none now: at once, if there is no cloud service.</summary>
    public void TryDeleteCloudSave(Action<bool> callback)
    {
        if (App.Registry.Find<ISavedGames>() is null)
            callback(true);
        else
            RunUntilNextLoad(DeleteCloudSaveCoroutine(callback));
    }

    private SaveTable GetDataFromBytes(byte[] blob) => SaveTable.Parse(SaveFormat.FromBlob(blob), saveKeys);

    /// <summary>False if the cloud copy is the longer one and could not be written to disk.</summary>
    private bool TakeIfLonger(SaveTable cloudCopy)
    {
        if (cloudCopy.PlayTime <= variables.PlayTime)
            return true;

        // The longer game is not always the richer: it may have been damaged on its way, or spent in the menu.
        if (cloudCopy.Sections.Count < variables.Sections.Count)
            KeepLoadedFile();

        CloudLoadingStarted?.Invoke();
        if (!Replace(cloudCopy))
            return false;

        StartBackup();
        CloudCopyApplied?.Invoke();
        return true;
    }

    private void SaveToCloud()
    {
        talkingToCloud = true;
        CloudSavingStarted?.Invoke();
        Cloud.Read(CLOUD_SAVE_FILENAME, blob =>
        {
            // Another computer may have put a longer game there since the boot.
            if (blob is not null && MayWrite && GetDataFromBytes(blob).PlayTime <= variables.PlayTime)
                Cloud.Commit(CLOUD_SAVE_FILENAME, SaveFormat.ToBlob(GetSaveData()), Describe(), _ => End());
            else
                End();
        });

        void End()
        {
            talkingToCloud = false;
            CloudSavingEnded?.Invoke();
        }
    }

    private SavedGameMetadata Describe()
    {
        var sinceFirstSave = long.TryParse(App.Preferences.GetString(FIRST_SAVE_DATE), out var first)
            ? Now - PackedDate.Unpack(first)
            : TimeSpan.Zero;
        return new SavedGameMetadata($"Last save: {Now:G}", sinceFirstSave);
    }

    private IEnumerable<Wait> UntilIdle()
    {
        while (IsBusy)
            yield return Wait.NextFrame;
    }

    private IEnumerable<Wait> CloudSaveCoroutine()
    {
        cloudSaveInterval = Math.Min(App.Preferences.GetFloat(TIME_TO_CLOUD_SAVE_PREF, CLOUD_SAVE_INTERVAL), CLOUD_SAVE_INTERVAL);
        while (true)
        {
            do
            {
                yield return Wait.NextFrame;
                cloudSaveInterval -= Time.Delta;
                App.Preferences.Set(TIME_TO_CLOUD_SAVE_PREF, cloudSaveInterval);
            }
            while (cloudSaveInterval > 0 || IsBusy);

            SaveToCloud();
            cloudSaveInterval = CLOUD_SAVE_INTERVAL;
            App.Preferences.Set(TIME_TO_CLOUD_SAVE_PREF, cloudSaveInterval);
        }
    }

    private IEnumerable<Wait> ReloadFromCloudCoroutine()
    {
        yield return Wait.Seconds(CLOUD_LOAD_INTERVAL);
        yield return Wait.For(UntilIdle());
        TryLoadFromCloud();
    }

    private IEnumerable<Wait> DeleteCloudSaveCoroutine(Action<bool> callback)
    {
        yield return Wait.For(UntilIdle());
        talkingToCloud = true;
        Cloud.Delete(CLOUD_SAVE_FILENAME, deleted =>
        {
            talkingToCloud = false;
            callback(deleted);
        });
    }
}
