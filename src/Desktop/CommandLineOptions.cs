/*
 * Builds the root command and, beside it, a list of readers that carry parsed values into the
 * immutable CommandLine record. Value, Optional and Flag describe an option and hand it to Add,
 * which registers it on Root together with its reader. Parsing Root runs the value checks and the
 * cross-option validators, and both leave their complaints as errors in the ParseResult. Problem
 * turns the first complaint into one line. Read comes only after Problem has returned null, and
 * with a result parsed by this same instance's Root, because the readers look values up by their
 * own Option objects.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Engine.Content;
using static Desktop.CommandLineValues;

namespace Desktop;

/// <summary>
/// Every option of the game, one line each: its name, value, help text, check, and the field of
/// <see cref="CommandLine"/> it sets. Adding an option is a line here and a property there.
/// </summary>
sealed class CommandLineOptions
{
    /// <summary>
    /// One reader per option, in the order of the constructor's lines. Each takes the record built
    /// so far and returns it unchanged when its option was not given.
    /// </summary>
    readonly List<Func<CommandLine, ParseResult, CommandLine>> readers = [];

    public CommandLineOptions()
    {
        Root = new RootCommand("Brimful: pour the colours home.");
        // The check makes the folder when it is missing, so parsing alone can already change the
        // disk.
        Value("--data-dir", "DIR", "keep saves in DIR (default: $XDG_DATA_HOME/brimful or ~/.local/share/brimful)", WritableFolder, (c, v) => c with { DataDir = v });
        Value("--lang", "NAME", "use this device language (English, German, French, Spanish, Portuguese, ...)", Text, (c, v) => c with { Language = v });
        Value("--seed", "N", "seed the shared random generator", Whole, (c, v) => c with { Seed = v });
        Flag("--headless", "no window: run the real scene on the headless host", c => c with { Headless = true });
        Value("--autoplay", "N", "a built-in player plays N levels through the real scene and its buttons", Count, (c, v) => c with { Autoplay = v });
        // The text "1280x720" becomes the pair (1280, 720), while "100x720" is refused because
        // each side must be 160 to 8192.
        Value("--size", "WxH", "open the window this many pixels wide and high (default 540x960)", WindowSize, (c, v) => c with { Size = v });
        Value("--frames", "N", "run N frames, then exit", Count, (c, v) => c with { Frames = v });
        Value("--screenshot", "FILE", "save a PNG of the last frame, after --frames or when the window closes", WritableFile, (c, v) => c with { Screenshot = v });
        Value("--audio-out", "FILE", "also write the sound mix to a WAV file", WritableFile, (c, v) => c with { AudioOut = v });
        Flag("--stats", "print frame timings at exit", c => c with { Stats = true });
        Flag("--verbose", "log the debug lines too", c => c with { Verbose = true });
        // Names are matched exactly against the lower-cased enum names, so "freefall" is taken and
        // "Freefall" is refused. A new enum member is accepted without a change here, but the
        // value name in the help is typed by hand.
        Value("--scene", "game|freefall|placement", "which scene to run: the game (default) or one of the two early prototypes", Choice<SceneChoice>, (c, v) => c with { Scene = v });
        Value("--post", "off|low|medium|high", "post-processing off, or its bloom quality (default: the setting, medium at first)", Choice<PostprocessingQuality>, (c, v) => c with { Post = v });
        Value("--balance", "N", "play each of the first N levels with the casual player, headless on every core, and print a table per level and band", Positive, (c, v) => c with { Balance = v });
        Value("--runs", "K", "with --balance: plays of each level (default 20)", Positive, (c, v) => c with { Runs = v });
        Value("--strength", "S", "with --autoplay or --balance: a casual player of this strength, 0 (weak) to 1 (the full player)", Fraction, (c, v) => c with { Strength = v });
        // A bare --validate stores the content root, not null, because a null Validate means that
        // no check was asked for.
        Optional("--validate", "DIR", "check every content file (of DIR, default the game's), print each problem with file and line, exit 1 on any",
            ExistingFolder, Resources.ContentRoot, (c, v) => c with { Validate = v });
        Flag("--no-analytics", "write no analytics event log", c => c with { NoAnalytics = true });
        // The file stays null when only the bare option is given, so the separate AnalyticsReport
        // flag is what tells that case from an absent option.
        Optional<string?>("--analytics-report", "FILE", "summarise an analytics event log (default: the data folder's) and exit", ReadableFile, null,
            (c, v) => c with { AnalyticsReport = true, AnalyticsReportFile = v });

        NotTogether("--headless", "--size", "--size needs the window; drop --headless");
        NotTogether("--headless", "--screenshot", "--screenshot needs the window; drop --headless");
        // The rule works one way: --balance alone is fine, --runs alone is refused.
        Needs("--runs", "--balance", "--runs counts the plays of --balance; add --balance N");
        GameOnly("--autoplay");
        GameOnly("--balance");
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Folds the readers over an empty record. For "--seed 7 --stats" the seed reader returns a
    /// copy with Seed 7, the stats reader a copy of that with Stats true, and the others pass it
    /// on, leaving their properties at the defaults.
    /// </summary>
    public CommandLine Read(ParseResult result) => readers.Aggregate(new CommandLine(), (options, read) => read(options, result));

    /// <summary>The one line to show for a command line that cannot be run, or null.</summary>
    public static string? Problem(ParseResult result)
    {
        // Tested before the errors so that a stray token gets this wording and not the parser's. A
        // plain word such as "foo" is reported this way too.
        if (result.UnmatchedTokens.Count > 0) return $"unknown option \"{result.UnmatchedTokens[0]}\"";
        if (result.Errors.Count == 0) return null;
        var error = result.Errors[0];
        // An error on an option without tokens means its value is missing, so a trailing "--seed"
        // gives "--seed needs a value". Errors from value checks sit on the argument and those
        // from validators on the command, so both show their own message.
        return error.SymbolResult is OptionResult { Tokens.Count: 0 } option ? $"{option.IdentifierToken?.Value} needs a value" : error.Message;
    }

    // Every option holds its value as an object: System.CommandLine's code over reference types is
    // compiled ahead of time, while each value type (int, bool, an enum) had it compiled at start.
    void Value<T>(string name, string valueName, string description, Func<string, string, T> parse, Func<CommandLine, T, CommandLine> set) =>
        Add(new Option<object>(name) { CustomParser = result => Parse(result, name, parse) }, valueName, description, set);

    /// <summary>An option whose value may be left out, taking <paramref name="absent"/> then.</summary>
    void Optional<T>(string name, string valueName, string description, Func<string, string, T> parse, T absent, Func<CommandLine, T, CommandLine> set) =>
        Add(new Option<object>(name)
        {
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result => result.Tokens.Count == 0 ? absent : Parse(result, name, parse),
        }, valueName, description, set);

    void Add<T>(Option<object> option, string valueName, string description, Func<CommandLine, T, CommandLine> set)
    {
        option.Description = description;
        option.HelpName = valueName;
        Root.Options.Add(option);
        // The null test keeps an absent option from overwriting its property, and for a value type
        // such as int it also avoids unboxing null, which would throw. The cast needs the boxed
        // value to be exactly T, as the value checks and the absent default supply it.
        readers.Add((options, result) => result.GetResult(option) is null ? options : set(options, (T)result.GetValue(option)!));
    }

    /// <summary>
    /// Adapts a check from CommandLineValues to the parser. The first token can be read without a
    /// test because Value's options require one and Optional deals with the empty case before
    /// calling.
    /// </summary>
    static object? Parse<T>(ArgumentResult result, string name, Func<string, string, T> parse)
    {
        try { return parse(name, result.Tokens[0].Value); }
        catch (FormatException e)
        {
            // For "--seed abc" the exception from Whole becomes a parse error, which Problem later
            // shows. The null returned next is only a filler, since a result with errors is not
            // read. Exceptions of other types pass through.
            result.AddError(e.Message);
            return null;
        }
    }

    /// <summary>
    /// With an arity of zero the option takes no text, so its presence is the whole value and the
    /// setter ignores the one passed to it.
    /// </summary>
    void Flag(string name, string description, Func<CommandLine, CommandLine> set) =>
        Add<object?>(new Option<object>(name) { Arity = ArgumentArity.Zero }, null!, description, (options, _) => set(options));

    void Needs(string option, string needed, string message) =>
        Root.Validators.Add(command =>
        {
            if (command.GetResult(option) is not null && command.GetResult(needed) is null) command.AddError(message);
        });

    /// <summary>The built-in player plays the game's levels; a prototype scene has none.</summary>
    void GameOnly(string option) =>
        Root.Validators.Add(command =>
        {
            // Without --scene the game runs, so only an explicit other scene is refused:
            // "--autoplay 3 --scene freefall" fails, "--scene game" passes. The list pattern needs
            // at least one token, which leaves a --scene without a value to its own error.
            if (command.GetResult(option) is not null && command.GetResult("--scene") is { Tokens: [var scene, ..] } && scene.Value != "game")
                command.AddError($"{option} plays the game's levels; drop --scene {scene.Value}");
        });

    /// <summary>
    /// Validators see the whole parsed command, so the order in which the two options were typed
    /// does not matter.
    /// </summary>
    void NotTogether(string first, string second, string message) =>
        Root.Validators.Add(command =>
        {
            if (command.GetResult(first) is not null && command.GetResult(second) is not null) command.AddError(message);
        });
}
