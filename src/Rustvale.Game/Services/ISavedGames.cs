namespace Rustvale.Game.Services;

/// <summary>
/// Keeps saved games away from this computer. The host registers one if it has one.
/// Every call completes exactly once, in a later frame, on the main thread.
/// </summary>
public interface ISavedGames
{
    /// <summary>Completes with the bytes last committed, with no bytes if there are none, and with null on failure.</summary>
    void Read(string name, Action<byte[]?> completed);

    void Commit(string name, byte[] data, SavedGameMetadata metadata, Action<bool> completed);

    void Delete(string name, Action<bool> completed);
}

/// <summary>What is stored with a saved game, for people to tell it by.</summary>
public sealed record SavedGameMetadata(string Description, TimeSpan PlayedTime);
