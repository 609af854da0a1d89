using Engine;

namespace Desktop.Analytics;

/// <summary>
/// Start-up of the event log: installed as the event-analytics service before the scene is built,
/// for the window and the headless runs alike, unless --no-analytics. Disposing writes what is left.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    readonly EventLogWriter? writer;
    readonly IEventAnalytics previous = EventAnalytics.Service;

    AnalyticsLog(EventLogWriter? writer)
    {
        this.writer = writer;
        if (writer is null) return;
        EventAnalytics.Service = new EventLogAnalytics(writer);
        // A run that ends without unwinding (an unhandled exception) still writes what it queued.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public static AnalyticsLog Start(CommandLine options)
    {
        if (options.NoAnalytics) return new AnalyticsLog(null);
        var folder = Saves.Folder(options);
        Log.Info($"analytics log: {Path.Combine(folder, EventLogWriter.FileName)}");
        return new AnalyticsLog(new EventLogWriter(folder, NewSession()));
    }

    /// <summary>A short random id that tells one run's events from another's.</summary>
    static string NewSession() => Guid.NewGuid().ToString("N")[..12];

    void OnProcessExit(object? sender, EventArgs e) => writer?.Dispose();

    public void Dispose()
    {
        if (writer is null) return;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        writer.Dispose();
        EventAnalytics.Service = previous;
    }
}
