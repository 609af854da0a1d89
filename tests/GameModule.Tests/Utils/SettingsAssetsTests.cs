/*
 * Checks how SettingsAssets turns JSON files into typed assets, and how it reports what it can't
 * read. Most tests write files into a temporary folder of their own, read that folder and compare
 * the assets and the captured warnings. One test reads the game's real settings folder instead,
 * and another asks for a single asset that doesn't exist. The log capture has to start before the
 * read, or the warnings would be missed.
 */
using System.Numerics;
using Engine;
using Engine.Content;

namespace GameModule.Tests.Utils;

public class SettingsAssetsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brimful-settings-").FullName;

    /// <summary>
    /// This name hides System.IO.File within the class, which is why the write below spells out the
    /// namespace.
    /// </summary>
    void File(string name, string json)
    {
        var path = Path.Combine(folder, name);
        // Names such as "board/Spawn.json" need their subfolder to exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, json);
    }

    [Fact]
    public void Assets_are_read_by_their_type_and_named_by_their_path()
    {
        File("ReviveCost.json", """{ "$type": "IntVariable", "Value": 300 }""");
        File("board/Spawn.json", """{ "$type": "Vector3Variable", "Value": { "X": 1, "Y": 2.5, "Z": -3 } }""");
        File("Spread.json", """{ "$type": "FloatRange", "min": 0.5, "max": 2 }""");

        // An asset's name is its path below the folder, with forward slashes and no extension.
        var assets = SettingsAssets.ReadFolder(folder).ToDictionary(a => a.Name, a => a.Asset);

        Assert.Equal(300, Assert.IsType<IntVariable>(assets["ReviveCost"]).Value);
        Assert.Equal(new Vector3(1f, 2.5f, -3f), Assert.IsType<Vector3Variable>(assets["board/Spawn"]).Value);
        Assert.Equal(2f, Assert.IsType<FloatRange>(assets["Spread"]).Max);
    }

    /// <summary>
    /// The cases are JSON cut off midway, a missing type, an unknown type and a root that isn't an
    /// object. The empty reason in the last matches any text, so that case checks only the file
    /// name prefix and that there is a single warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "IntVariable", "Value": """, "line 1")]
    [InlineData("""{ "Value": 3 }""", "no \"$type\"")]
    [InlineData("""{ "$type": "NoSuchAsset" }""", "\"NoSuchAsset\" is not a settings asset class")]
    [InlineData("""[1, 2]""", "")]
    public void A_file_that_cannot_be_read_is_reported_by_name_and_skipped(string json, string reason)
    {
        File("Broken.json", json);
        // The valid file sorts after the broken one, so loading it shows that reading goes on past
        // a failure.
        File("Good.json", """{ "$type": "BoolVariable", "Value": true }""");
        using var log = Log.Capture();

        var assets = SettingsAssets.ReadFolder(folder);

        Assert.Equal("Good", Assert.Single(assets).Name);
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.StartsWith("settings/Broken.json: ", warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void Files_come_and_are_reported_in_file_name_order()
    {
        // Multiples of three get no "$type" and are rejected, so 00, 03, 06 and 09 turn up as
        // warnings and the other eight as assets.
        for (var i = 0; i < 12; i++)
            File($"{i:00}.json", i % 3 == 0 ? """{ "Value": 1 }""" : $$"""{ "$type": "IntVariable", "Value": {{i}} }""");
        using var log = Log.Capture();

        var assets = SettingsAssets.ReadFolder(folder);

        Assert.Equal(["01", "02", "04", "05", "07", "08", "10", "11"], assets.Select(a => a.Name));
        // Cuts each warning down to the two digits that follow "settings/".
        Assert.Equal(["00", "03", "06", "09"], log.Texts(LogLevel.Warning).Select(w => w["settings/".Length..][..2]));
    }

    [Fact]
    public void A_wrong_field_is_reported_and_the_rest_of_the_asset_still_loads()
    {
        // "Valeu" is misspelt on purpose: it must cause a warning without stopping the real
        // "Value" after it from loading.
        File("Curve.json", """
            { "$type": "CurveVariable",
              "Valeu": 1,
              "Value": { "keys": [ { "Time": 0, "Value": 1 }, { "Time": 10, "Value": 3 } ] } }
            """);
        using var log = Log.Capture();

        var curve = Assert.IsType<CurveVariable>(Assert.Single(SettingsAssets.ReadFolder(folder)).Asset);

        Assert.Equal(3f, curve.Value.Evaluate(10f));
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.Contains("settings/Curve.json", warning);
        Assert.Contains("Valeu", warning);
    }

    [Fact]
    public void A_wrong_member_deep_in_an_asset_keeps_only_that_member_at_its_default()
    {
        // Three members are bad at different depths: a word where intensity needs a number, the
        // unknown "glow", and a word for the colour's R. Good members follow each of them, to show
        // that reading resumes straight after an error.
        File("Post.json", """
            { "$type": "MobilePostprocessingSettings",
              "bloomSettings": { "enabled": true, "intensity": "bright", "quality": "High", "glow": 2, "threshold": 0.3 },
              "grainSettings": { "enabled": true, "color": { "R": "dark" }, "intensity": 0.2 },
              "vignetteSettings": { "enabled": true, "radius": 0.8 } }
            """);
        using var log = Log.Capture();

        var post = Assert.IsType<MobilePostprocessingSettings>(Assert.Single(SettingsAssets.ReadFolder(folder)).Asset);

        Assert.True(post.bloomSettings.enabled);
        // Intensity stays at its default of 1, while quality and threshold come from the file.
        Assert.Equal((1f, BloomQuality.High, 0.3f), (post.bloomSettings.intensity, post.bloomSettings.quality, post.bloomSettings.threshold));
        // Only R was given and it can't be read, so the whole colour keeps its default of opaque
        // black.
        Assert.Equal((new Color(0f, 0f, 0f, 1f), 0.2f), (post.grainSettings.color, post.grainSettings.intensity));
        Assert.Equal(0.8f, post.vignetteSettings.radius);
        // Assert.Collection also fixes the number and order of the warnings. They follow the order
        // in the file, with lines counted from 1.
        Assert.Collection(log.Texts(LogLevel.Warning),
            w => Assert.StartsWith("settings/Post.json: line 2: \"bloomSettings.intensity\": ", w),
            w => Assert.StartsWith("settings/Post.json: line 2: \"bloomSettings.glow\" is not a member of BloomSettings", w),
            w => Assert.StartsWith("settings/Post.json: line 3: \"grainSettings.color.R\": ", w));
    }

    /// <summary>
    /// Runs on the shipped content, so a mistyped member or value in any settings file fails here.
    /// The figures below are copied from those files and must change along with them.
    /// </summary>
    [Fact]
    public void Every_settings_file_of_the_game_loads_whole_and_without_a_warning()
    {
        using var log = Log.Capture();

        var assets = SettingsAssets.ReadFolder(Path.Combine(Resources.ContentRoot, SettingsAssets.Folder)).ToDictionary(a => a.Name, a => a.Asset);

        Assert.Empty(log.Texts(LogLevel.Warning));
        // Comparing with the number of files on disk catches a file that was skipped without a
        // warning.
        Assert.Equal(Directory.GetFiles(Path.Combine(Resources.ContentRoot, SettingsAssets.Folder), "*.json", SearchOption.AllDirectories).Length, assets.Count);
        var main = Assert.IsType<MobilePostprocessingSettings>(assets["postprocessing/Main"]);
        Assert.Equal((BloomQuality.Medium, 0.85f), (main.bloomSettings.quality, main.outlineSettings.color.A));
        Assert.Equal(3, Assert.IsType<DesignSetup>(assets["DesignSetup/DesignSetup"]).scoreToRewardMultiplierCurve.Keys.Count);
        Assert.Equal(0.03f, Assert.IsType<CurveVariable>(assets["screens/ScoreToRewardProgressMultiplier"]).Value.Evaluate(10f));
        Assert.Equal("support@brimful.games", Assert.IsType<StringVariable>(assets["screens/SupportEmail"]).Value);
    }

    [Fact]
    public void A_missing_asset_is_reported_and_defaults_stand_in()
    {
        using var log = Log.Capture();

        // A missing asset yields a usable instance with default values instead of null, so the
        // warning is the only sign of it.
        var asset = SettingsAssets.Get<IntVariable>("NoSuchTuning");

        Assert.Equal(0, asset.Value);
        Assert.Contains(log.Texts(LogLevel.Warning), w => w.Contains("settings/NoSuchTuning.json"));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
