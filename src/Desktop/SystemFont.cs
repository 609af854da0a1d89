/*
 * Tries a fixed list of paths first, which starts no process, then asks fc-match for one pattern
 * after another until an answer is usable.
 */
using System.Diagnostics;

namespace Desktop;

/// <summary>Finds a TTF font on this machine; null means raylib's own font will do.</summary>
public static class SystemFont
{
    /// <summary>
    /// In order of preference: the bold faces come before the regular one.
    /// </summary>
    static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    public static string? Find()
    {
        foreach (var path in KnownPaths)
            if (File.Exists(path)) return path;
        return AskFontconfig("DejaVu Sans:bold") ?? AskFontconfig("Noto Sans:bold") ?? AskFontconfig("sans-serif:bold");
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            // Passed as separate arguments, so the space in "DejaVu Sans:bold" needs no quoting.
            var start = new ProcessStartInfo("fc-match", new[] { "--format=%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // fc-match names its nearest match even when the wanted family is absent, possibly in
            // another format; anything but an existing .ttf gives null, which moves Find on to its
            // next pattern.
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
