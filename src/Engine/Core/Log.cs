namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The platform log. Lines at or above <see cref="Threshold"/> go to the current sink; the rest
/// (the information and debug lines) are dropped unless asked for. Tests capture every line.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static Action<LogLevel, string> sink = ToConsole;
    static volatile List<(LogLevel Level, string Text)>? capture;
    static volatile LogLevel threshold = LogLevel.Warning;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Replaces where lines go (the desktop host may route them to a file, the autoplay quiets them); returns the sink it replaced.</summary>
    public static Action<LogLevel, string> SetSink(Action<LogLevel, string> newSink)
    {
        lock (Gate)
        {
            var previous = sink;
            sink = newSink;
            return previous;
        }
    }

    /// <summary>The least level that reaches the sink: warnings by default, information too when verbose.</summary>
    public static LogLevel Threshold
    {
        get { lock (Gate) return threshold; }
        set { lock (Gate) threshold = value; }
    }

    /// <summary>Records every line until disposed; lines still reach the sink.</summary>
    public static LogCapture Capture()
    {
        lock (Gate)
        {
            capture = new List<(LogLevel, string)>();
            return new LogCapture(capture);
        }
    }

    internal static void EndCapture(List<(LogLevel, string)> lines)
    {
        lock (Gate) if (ReferenceEquals(capture, lines)) capture = null;
    }

    static void Write(LogLevel level, string text)
    {
        // The board writes an information line for every fall and clear: dropping them takes no lock.
        if (level < threshold && capture is null) return;
        lock (Gate)
        {
            capture?.Add((level, text));
            if (level >= threshold) sink(level, text);
        }
    }

    /// <summary>The default sink: information on standard output, warnings and errors on standard error.</summary>
    public static void ToConsole(LogLevel level, string text)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(text);
        else Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {text}");
    }
}

public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Text)> lines;

    internal LogCapture(List<(LogLevel, string)> lines) => this.lines = lines;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    public IEnumerable<string> Texts(LogLevel level) => lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => Log.EndCapture(lines);
}
