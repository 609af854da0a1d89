using System.CommandLine;

namespace Desktop;

/// <summary>
/// What the player or a script asked for on the command line. The options themselves, their help
/// and their checks are listed once, in <see cref="CommandLineOptions"/>; System.CommandLine parses
/// them and answers --help, --version and shell completion.
/// </summary>
public sealed record CommandLine
{
    /// <summary>Exit code of a bad option or value.</summary>
    public const int UsageError = 2;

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
    /// <summary>Log the information and debug lines too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    public SceneChoice Scene { get; init; }
    public PostprocessingQuality? Post { get; init; }
    /// <summary>How many levels the balance tool plays (--balance), how often each (--runs), and how strong its casual player is (--strength, 0 to 1).</summary>
    public int? Balance { get; init; }
    public int? Runs { get; init; }
    public float? Strength { get; init; }
    /// <summary>The content folder to check (--validate), or null to play.</summary>
    public string? Validate { get; init; }
    public bool NoAnalytics { get; init; }
    /// <summary>--analytics-report: summarise an event log, <see cref="AnalyticsReportFile"/> or the data folder's.</summary>
    public bool AnalyticsReport { get; init; }
    public string? AnalyticsReportFile { get; init; }

    /// <summary>Parses the arguments; a bad one throws <see cref="FormatException"/> with one line for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var result = options.Root.Parse(args);
        return CommandLineOptions.Problem(result) is { } problem ? throw new FormatException(problem) : options.Read(result);
    }

    /// <summary>
    /// Parses the arguments and runs <paramref name="play"/> with them. Help, version and completion
    /// requests are answered instead; a bad option or value is one line on stderr and <see cref="UsageError"/>.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Func<CommandLine, int> play)
    {
        var options = new CommandLineOptions();
        options.Root.SetAction(result => play(options.Read(result)));
        var parsed = options.Root.Parse(args);
        if (CommandLineOptions.Problem(parsed) is { } problem)
        {
            Console.Error.WriteLine($"brimful: {problem} (try --help)");
            return UsageError;
        }
        // A crash in the game stays a crash, with its stack trace, not a line from the parser.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
