using System.ComponentModel;
using System.Diagnostics;
using Engine;

/// <summary>
/// Opens web and mail links with the desktop's own opener. The link is passed as one argument
/// to the program, never through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    // In order of preference: freedesktop, GNOME, macOS.
    static readonly (string Program, string[] LeadingArguments)[] Openers =
    [
        ("xdg-open", []),
        ("gio", ["open"]),
        ("open", []),
    ];

    readonly Func<string, bool> isInstalled;

    public DesktopUrlOpener() : this(IsOnPath) { }

    internal DesktopUrlOpener(Func<string, bool> isInstalled) => this.isInstalled = isInstalled;

    public void Open(string url)
    {
        var decision = LinkDecision.For(url);
        if (decision.Action == LinkAction.Log)
        {
            Log.Info($"link not opened: {url} ({decision.Reason})");
            return;
        }
        var start = StartInfoFor(decision.Url);
        if (start is null)
        {
            Log.Warning($"cannot open {decision.Url}: none of xdg-open, gio or open is installed");
            return;
        }
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"cannot open {decision.Url} with {start.FileName}: {e.Message}");
        }
    }

    /// <summary>The command that opens <paramref name="url"/> with the first opener installed, or null when there is none.</summary>
    internal ProcessStartInfo? StartInfoFor(string url)
    {
        foreach (var (program, leading) in Openers)
        {
            if (!isInstalled(program)) continue;
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            foreach (var argument in leading) start.ArgumentList.Add(argument);
            start.ArgumentList.Add(url);
            return start;
        }
        return null;
    }

    static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }
}
