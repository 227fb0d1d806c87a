/*
 * Queues events so that they can be logged from one thread and read from another, and runs the
 * dependency check's callback off the caller's thread.
 */
using System.Collections.Concurrent;
using Rustvale.Game.Services;

namespace Rustvale.Tests.Support;

/// <summary>An analytics service that keeps what it is sent, and answers its check from a thread of its own.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    private readonly ConcurrentQueue<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> events = new();

    public AnalyticsStatus Status { get; set; } = AnalyticsStatus.Available;
    public bool ReportsUncaughtExceptionsAsFatal { get; set; }
    public int? CheckedOnThread { get; private set; }

    /// <summary>
    /// A fresh copy, so a list taken earlier is unchanged by later events or Clear.
    /// </summary>
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events => [.. events];

    public List<string> Names => [.. events.Select(sent => sent.Name)];

    public void CheckAndFixDependencies(Action<AnalyticsStatus> completed)
    {
        var worker = new Thread(() =>
        {
            CheckedOnThread = Environment.CurrentManagedThreadId;
            completed(Status);
        });
        worker.Start();
        // Waits for the callback to finish, so its effects are visible on return; a callback that
        // waits for the calling thread would deadlock.
        worker.Join();
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => events.Enqueue((name, parameters));

    public void Clear() => events.Clear();
}
