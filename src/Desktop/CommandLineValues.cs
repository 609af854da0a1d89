using System.Globalization;

namespace Desktop;

/// <summary>
/// The checks of option values: each takes the option's name and the text given and returns the
/// value, or throws <see cref="FormatException"/> with the line to show. Paths are checked here,
/// when they are read, so a run never fails at its end over a folder named at its start.
/// </summary>
static class CommandLineValues
{
    public static string Text(string name, string text) => text;

    public static int Whole(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{name} needs a whole number, not \"{text}\"");

    public static int Count(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n
            : throw new FormatException($"{name} needs a whole number of 0 or more, not \"{text}\"");

    /// <summary>One of an enumeration's names, written in lower case: game, freefall, off, medium...</summary>
    public static T Choice<T>(string name, string text) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(Names<T>.Of(value), text, StringComparison.Ordinal)) return value;
        throw new FormatException($"{name} needs one of {string.Join(", ", Enum.GetValues<T>().Select(Names<T>.Of))}, not \"{text}\"");
    }

    static class Names<T> where T : struct, Enum
    {
        public static string Of(T value) => value.ToString().ToLowerInvariant();
    }

    public static int Positive(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw new FormatException($"{name} needs a whole number of 1 or more, not \"{text}\"");

    public static float Fraction(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0f and <= 1f
            ? f
            : throw new FormatException($"{name} needs a number from 0 to 1, not \"{text}\"");

    public static (int, int) WindowSize(string name, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 160 && h >= 160 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new FormatException($"{name} needs WIDTHxHEIGHT in pixels, each 160 to 8192, e.g. 1280x720, not \"{text}\"");
    }

    /// <summary>A file to write at the end of the run: its folder must exist and take new files, and the file, if there, must be writable.</summary>
    public static string WritableFile(string name, string text)
    {
        var path = FullPath(name, text);
        if (Directory.Exists(path)) throw new FormatException($"{name} \"{text}\" is a folder, not a file");
        var folder = Path.GetDirectoryName(path) ?? path;
        if (!Directory.Exists(folder)) throw new FormatException($"{name} \"{text}\": the folder \"{folder}\" does not exist");
        if (!TakesFiles(folder)) throw new FormatException($"{name} \"{text}\": the folder \"{folder}\" cannot be written");
        if (File.Exists(path) && !Opens(path)) throw new FormatException($"{name} \"{text}\" cannot be written");
        return text;
    }

    /// <summary>A file to read: it must be there and open for reading.</summary>
    public static string ReadableFile(string name, string text)
    {
        var path = FullPath(name, text);
        if (!File.Exists(path)) throw new FormatException($"{name} \"{text}\" does not exist");
        return Try(() => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) ? text : throw new FormatException($"{name} \"{text}\" cannot be read");
    }

    /// <summary>A folder to keep files in: made if it is not there, and it must take new files.</summary>
    public static string WritableFolder(string name, string text)
    {
        var path = FullPath(name, text);
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{name} \"{text}\" cannot be made ({e.Message})");
        }
        return TakesFiles(path) ? text : throw new FormatException($"{name} \"{text}\" cannot be written");
    }

    public static string ExistingFolder(string name, string text) =>
        Directory.Exists(FullPath(name, text)) ? text : throw new FormatException($"{name} \"{text}\" is not a folder");

    static string FullPath(string name, string text)
    {
        try { return Path.GetFullPath(text); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"{name} \"{text}\" is not a path ({e.Message})");
        }
    }

    /// <summary>Whether a new file can be made in the folder: the only sure test is to make one.</summary>
    static bool TakesFiles(string folder) =>
        Try(() => new FileStream(Path.Combine(folder, $".brimful-write-test-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose));

    static bool Opens(string file) => Try(() => new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite));

    static bool Try(Func<FileStream> open)
    {
        try
        {
            open().Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
