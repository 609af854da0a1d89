using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The game reads keys, never typed text, so the X11 table of compose sequences is left unread:
/// opening the window parses the locale's table (thousands of lines) twice, 30-40 ms of start-up
/// on the main thread. A table the player chose (XCOMPOSEFILE) is kept.
/// </summary>
static partial class ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";
    /// <summary>Reads as an empty table.</summary>
    public const string Empty = "/dev/null";

    /// <summary>Call before any thread of ours starts: the C library's environment is not safe to change beside a reader.</summary>
    public static void SkipLoading()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        // The C library's copy: .NET's own is not what libX11 reads.
        _ = SetEnv(Variable, Empty, overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
