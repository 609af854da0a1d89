/*
 * Checks the command line at two depths. Most cases call CommandLine.Parse directly and look at
 * the options it returns or the FormatException it throws; the others start the built program
 * through Display and look at its exit code and output. Parsing also touches the disk, since it
 * checks the screenshot's folder and makes the data folder, so paths are taken from the test's own
 * folder or are ones that must be refused.
 */
namespace Desktop.Tests;

public sealed class CommandLineTests : WindowFolder
{
    /// <summary>
    /// How long a started program may run before Display kills its process tree and throws.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("540x960", 540, 960)]
    public void SizeNamesTheWindowsPixels(string text, int width, int height) =>
        Assert.Equal((width, height), CommandLine.Parse(["--size", text]).Size);

    [Fact]
    public void EveryOptionLandsInItsField()
    {
        var options = CommandLine.Parse(["--data-dir", PathOf("saves"), "--lang", "German", "--seed", "-3", "--autoplay", "4", "--frames", "9",
            "--screenshot", PathOf("shot.png"), "--audio-out", PathOf("mix.wav"), "--stats", "--verbose", "--size", "800x600", "--post", "off"]);
        // Compared as a whole, so an option that also disturbed another field would fail here.
        Assert.Equal(new CommandLine
        {
            DataDir = PathOf("saves"), Language = "German", Seed = -3, Autoplay = 4, Frames = 9, Screenshot = PathOf("shot.png"),
            AudioOut = PathOf("mix.wav"), Stats = true, Verbose = true, Size = (800, 600), Post = PostprocessingQuality.Off,
        }, options);
        // Parsed apart from the long list above, because --headless together with --size is
        // refused.
        Assert.True(CommandLine.Parse(["--headless"]).Headless);
        Assert.Equal(SceneChoice.Placement, CommandLine.Parse(["--scene", "placement"]).Scene);
        Assert.Equal(new CommandLine { Balance = 32, Runs = 5, Strength = 0.25f }, CommandLine.Parse(["--balance", "32", "--runs", "5", "--strength", "0.25"]));
        Assert.Equal(Folder, CommandLine.Parse(["--validate", Folder]).Validate);
        // With no folder after it, --validate falls back to the game's own content, whereas
        // --frames without a value is an error.
        Assert.Equal(Engine.Content.Resources.ContentRoot, CommandLine.Parse(["--validate"]).Validate);
        Assert.Equal(new CommandLine(), CommandLine.Parse([]));
    }

    /// <summary>
    /// Each expected text is only a part of the message. "100x100" is well formed yet refused, so a
    /// size must meet more than its pattern, and "1280X720" and "Medium" show that letter case
    /// counts. Ranges differ by option: --seed takes negatives, --frames and --autoplay start at 0,
    /// --balance at 1. Some cases are valid options that clash or lack their partner.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "1280" }, "\"1280\"")]
    [InlineData(new[] { "--size", "1280x" }, "\"1280x\"")]
    [InlineData(new[] { "--size", "-5x720" }, "\"-5x720\"")]
    [InlineData(new[] { "--size", "100x100" }, "\"100x100\"")]
    [InlineData(new[] { "--size", "1280X720" }, "\"1280X720\"")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a whole number of 0 or more, not \"x\"")]
    [InlineData(new[] { "--autoplay", "-1" }, "--autoplay needs a whole number of 0 or more, not \"-1\"")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not \"1.5\"")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--scene", "tetris" }, "--scene needs one of game, freefall, placement, not \"tetris\"")]
    [InlineData(new[] { "--autoplay", "2", "--scene", "freefall" }, "--autoplay plays the game's levels; drop --scene freefall")]
    [InlineData(new[] { "--post", "Medium" }, "--post needs one of off, low, medium, high, not \"Medium\"")]
    [InlineData(new[] { "--bogus" }, "unknown option \"--bogus\"")]
    [InlineData(new[] { "--headless", "--size", "800x600" }, "--size needs the window; drop --headless")]
    [InlineData(new[] { "--screenshot", "/sys/shot.png" }, "the folder \"/sys\" cannot be written")]
    [InlineData(new[] { "--runs", "5" }, "--runs counts the plays of --balance")]
    [InlineData(new[] { "--balance", "0" }, "--balance needs a whole number of 1 or more, not \"0\"")]
    [InlineData(new[] { "--strength", "1.5" }, "--strength needs a number from 0 to 1, not \"1.5\"")]
    [InlineData(new[] { "--validate", "/no/such/folder" }, "--validate \"/no/such/folder\" is not a folder")]
    public void ABadOptionOrValueIsRefusedWithOneLine(string[] args, string expected)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
        // The program reports a bad command line as a single line, which a line break in the
        // message would split.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void AScreenshotIntoAMissingFolderIsRefusedAndMakesNoFolder()
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(["--screenshot", PathOf("no/such/shot.png")]));
        Assert.Contains($"the folder \"{PathOf("no/such")}\" does not exist", e.Message);
        // Not even the first missing part of the path may be made; --data-dir, by contrast,
        // creates its folders.
        Assert.False(Directory.Exists(PathOf("no")));
        Assert.Contains("is a folder", Assert.Throws<FormatException>(() => CommandLine.Parse(["--screenshot", Folder])).Message);
    }

    [Fact]
    public void ADataFolderIsMadeWhenReadOrRefused()
    {
        // Parsing alone makes the folder, both levels of it, so the returned options are not
        // needed.
        CommandLine.Parse(["--data-dir", PathOf("new/saves")]);
        Assert.True(Directory.Exists(PathOf("new/saves")));
        // A plain file where a parent folder is needed makes creation fail whatever rights the
        // user has.
        File.WriteAllText(PathOf("file"), "");
        Assert.Contains($"--data-dir \"{PathOf("file/saves")}\" cannot be made", Assert.Throws<FormatException>(() => CommandLine.Parse(["--data-dir", PathOf("file/saves")])).Message);
        // This folder already exists, so it is the check for writing that refuses it, not the
        // making.
        Assert.Contains("--data-dir \"/sys\" cannot be written", Assert.Throws<FormatException>(() => CommandLine.Parse(["--data-dir", "/sys"])).Message);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--data-dir", "/sys")]
    public void TheProgramAnswersABadCommandLineWithOneLineAndExitCodeTwo(params string[] args)
    {
        // Runs without DISPLAY, so the answer has to come before any window is opened.
        var (code, output, error) = Display.RunWithoutWindow("Brimful.dll", args, Timeout);
        Assert.Equal(CommandLine.UsageError, code);
        // The refusal goes to standard error alone, which keeps standard output clean for callers
        // that read it.
        Assert.Equal("", output);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("brimful: ", error);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (code, output, _) = Display.RunWithoutWindow("Brimful.dll", ["--help"], Timeout);
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--lang", "--seed", "--headless", "--autoplay", "--size", "--frames", "--screenshot", "--audio-out", "--stats", "--verbose" })
            Assert.Contains(option, output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlainStartPrintsNoLanguageLinesAndVerboseBringsThemBack(bool verbose)
    {
        string[] args = ["--headless", "--frames", "30", "--data-dir", PathOf("saves")];
        var (code, output, log) = Display.RunWithoutWindow("Brimful.dll", verbose ? [.. args, "--verbose"] : args, Timeout);
        Assert.Equal(0, code);
        // Tested in both directions: the line must be missing without --verbose and present with
        // it. The two streams are joined, so it does not matter which one carries it.
        Assert.Equal(verbose, (output + log).Contains("Language: English"));
        Assert.Contains("headless: frames=30", output);
    }

    /// <summary>
    /// Unlike a missing folder, which parsing refuses, this path passes the checks at the start and
    /// fails only when the picture is saved, so it takes a full run in a window.
    /// </summary>
    [WindowFact]
    public void AScreenshotThatCannotBeWrittenAtTheEndFailsTheRun()
    {
        // The folder takes files, but no picture format has this ending, so the final write fails.
        var (code, _, log) = Display.Run("Brimful.dll", ["--frames", "2", "--screenshot", PathOf("shot.unknown"), "--data-dir", PathOf("saves")], Timeout);
        Assert.True(code != 0, $"the game exited with 0 though its screenshot failed:\n{log}");
        Assert.Contains("could not be written", log);
    }
}
