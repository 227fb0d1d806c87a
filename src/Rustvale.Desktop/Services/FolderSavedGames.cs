using System.Text.Json;
using System.Text.Json.Serialization;
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>Saved games in a folder, such as one that the player syncs: a file for each, and its metadata beside it.</summary>
public sealed partial class FolderSavedGames(Application app, IFileStore folder) : ISavedGames
{
    private Task lastJob = Task.CompletedTask;

    /// <summary>How long the folder may take before the call counts as failed. A network drive can hang for good.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(5);

    public void Read(string name, Action<byte[]?> completed)
    {
        byte[] data = [];
        Run(() => data = folder.ReadIfExists(name) ?? [], succeeded => completed(succeeded ? data : null));
    }

    public void Commit(string name, byte[] data, SavedGameMetadata metadata, Action<bool> completed) => Run(() =>
    {
        var description = JsonSerializer.SerializeToUtf8Bytes(metadata, MetadataJson.Default.SavedGameMetadata);
        folder.WriteAtomically(name, data);
        folder.WriteAtomically(MetadataOf(name), description);
    }, completed);

    public void Delete(string name, Action<bool> completed) => Run(() =>
    {
        folder.Delete(MetadataOf(name));
        folder.Delete(name);
    }, completed);

    private static string MetadataOf(string name) => name + ".json";

    private void Run(Action work, Action<bool> completed)
    {
        // Behind a job that hangs no other starts, or an upload given up for lost could land after a deletion.
        var job = lastJob.IsCompleted
            ? lastJob = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning)
            : Task.FromException(new IOException("An earlier call has still not been answered."));

        app.RunInBackground(() => job.Wait(Patience) ? true : throw new TimeoutException(), completed, exception =>
        {
            app.Log.Error($"The cloud folder failed: {exception.GetBaseException().Message}");
            completed(false);
        });
    }

    [JsonSerializable(typeof(SavedGameMetadata))]
    private sealed partial class MetadataJson : JsonSerializerContext;
}
