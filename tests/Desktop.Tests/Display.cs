using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs a program of ours in a real window: on the DISPLAY there is, else inside xvfb-run.
/// Where neither exists, window tests are skipped with <see cref="Missing"/> as the reason.
/// </summary>
static class Display
{
    public const string Screen = "-screen 0 1280x1024x24";

    static readonly bool HasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    static readonly bool HasXvfb = OnPath("xvfb-run");

    public static string? Missing => HasDisplay || HasXvfb ? null : "no DISPLAY is set and xvfb-run is not installed, so no window can be opened";

    public static string BuildFolder => AppContext.BaseDirectory;

    /// <summary>Runs `dotnet ASSEMBLY ARGS` with a display and returns its exit code, its standard output, and both outputs for messages.</summary>
    public static (int ExitCode, string Output, string Log) Run(string assembly, IEnumerable<string> args, TimeSpan timeout)
    {
        var start = HasDisplay ? new ProcessStartInfo("dotnet") : new ProcessStartInfo("xvfb-run");
        if (!HasDisplay)
        {
            foreach (var a in new[] { "-a", "-s", Screen, "dotnet" }) start.ArgumentList.Add(a);
        }
        var (code, output, error) = Finish(start, assembly, args, timeout);
        return (code, output, output + error);
    }

    /// <summary>Runs `dotnet ASSEMBLY ARGS` with no display, for what never opens a window; returns its exit code and both outputs apart.</summary>
    public static (int ExitCode, string Output, string Error) RunWithoutWindow(string assembly, IEnumerable<string> args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet");
        start.Environment.Remove("DISPLAY");
        return Finish(start, assembly, args, timeout);
    }

    static (int, string, string) Finish(ProcessStartInfo start, string assembly, IEnumerable<string> args, TimeSpan timeout)
    {
        start.ArgumentList.Add(Path.Combine(BuildFolder, assembly));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = BuildFolder;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{assembly} could not be started");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} did not finish within {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }
}

/// <summary>A test that needs a real window; skipped with a clear reason where none can be made.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Missing is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that each need a real window; skipped with a clear reason where none can be made.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.Missing is { } reason) Skip = reason;
    }
}
