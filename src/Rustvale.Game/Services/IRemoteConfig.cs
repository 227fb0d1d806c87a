namespace Rustvale.Game.Services;

/// <summary>
/// Values that the game's makers can change without a new version. The host registers one if it has one. Each call
/// completes exactly once, on the main thread; a read gives the last activated value, or else the default.
/// </summary>
public interface IRemoteConfig
{
    void SetDefault(string key, bool value);

    /// <summary>Fetches the values anew unless the last fetch is younger than the cache lifetime; true on success.</summary>
    void Fetch(TimeSpan cacheLifetime, Action<bool> completed);

    /// <summary>Makes the values last fetched the ones that are read; true when there were any.</summary>
    void Activate(Action<bool> completed);

    bool GetBoolean(string key);
}
