using System.Globalization;

namespace Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Brimful: pour the colours home.

        usage: dotnet run --project src/Desktop -- [options]

          --data-dir DIR      keep saves in DIR (default: $XDG_DATA_HOME/brimful or ~/.local/share/brimful)
          --lang NAME         use this device language (English, German, French, Spanish, Portuguese, ...)
          --seed N            seed the shared random generator
          --headless          no window: run the real scene on the headless host
          --autoplay N        a built-in player plays N levels through the real scene and its buttons
          --size WxH          open the window this many pixels wide and high (default 540x960)
          --frames N          run N frames, then exit
          --screenshot FILE   save a PNG of the last frame, after --frames or when the window closes
          --audio-out FILE    also write the sound mix to a WAV file
          --stats             print frame timings at exit
          --help              print this text
        """;

    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int? Autoplay { get; init; }
    public int? Frames { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public string? Screenshot { get; init; }
    public string? AudioOut { get; init; }
    public bool Stats { get; init; }
    public bool Help { get; init; }

    /// <summary>Parses the arguments; a bad one throws <see cref="FormatException"/> with a message for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            int Count()
            {
                var text = Value();
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n
                    : throw new FormatException($"{arg} needs a whole number of 0 or more, not \"{text}\"");
            }
            result = arg switch
            {
                "--data-dir" => result with { DataDir = Value() },
                "--lang" => result with { Language = Value() },
                "--seed" => result with { Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new FormatException("--seed needs a whole number") },
                "--headless" => result with { Headless = true },
                "--autoplay" => result with { Autoplay = Count() },
                "--frames" => result with { Frames = Count() },
                "--size" => result with { Size = WindowSize(Value()) },
                "--screenshot" => result with { Screenshot = Value() },
                "--audio-out" => result with { AudioOut = Value() },
                "--stats" => result with { Stats = true },
                "--help" or "-h" => result with { Help = true },
                _ => throw new FormatException($"unknown option \"{arg}\""),
            };
        }
        if (result.Headless && result.Size is not null) throw new FormatException("--size needs the window; drop --headless");
        if (result.Headless && result.Screenshot is not null) throw new FormatException("--screenshot needs the window; drop --headless");
        return result;
    }

    static (int, int) WindowSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 160 && h >= 160 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new FormatException($"--size needs WIDTHxHEIGHT in pixels, each 160 to 8192, e.g. 1280x720, not \"{text}\"");
    }
}
