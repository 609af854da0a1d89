using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;

namespace Desktop;

/// <summary>
/// Seconds from process start to each step of start-up, as information lines (--verbose), so a
/// slow start shows which step took the time.
/// </summary>
static class StartupTrace
{
    static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    static double mainEntered;

    static double Seconds => (DateTime.Now - ProcessStart).TotalSeconds;

    /// <summary>Notes when the runtime reached Main, logged with the first step once the log level is known.</summary>
    public static void MainEntered() => mainEntered = Seconds;

    public static void Mark(string step)
    {
        if (Log.Threshold > LogLevel.Info) return;
        if (mainEntered > 0) Log.Info(string.Create(CultureInfo.InvariantCulture, $"start-up: Main at {mainEntered:0.000} s"));
        mainEntered = 0;
        var at = string.Create(CultureInfo.InvariantCulture, $"start-up: {step} at {Seconds:0.000} s");
        // Compiled ahead of time, there is no JIT to count.
        Log.Info(RuntimeFeature.IsDynamicCodeCompiled
            ? at + string.Create(CultureInfo.InvariantCulture, $" (methods compiled {System.Runtime.JitInfo.GetCompiledMethodCount()}, in {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:0.000} s)")
            : at);
    }
}
