using Engine;

/// <summary>
/// The authored looks of the content folder: the game's main look, the stronger one of a
/// completed level, and the blink's override. A look missing an effect gets that effect off.
/// </summary>
public sealed class PostprocessingLooks
{
    public const string Folder = "postprocessing";

    public PostprocessingLooks(MobilePostprocessingSettings main, MobilePostprocessingSettings levelComplete, MobilePostprocessingSettings blink)
    {
        Main = main;
        LevelComplete = levelComplete;
        Blink = blink;
    }

    public MobilePostprocessingSettings Main { get; }
    public MobilePostprocessingSettings LevelComplete { get; }
    public MobilePostprocessingSettings Blink { get; }

    public static PostprocessingLooks Load() => new(Read("Main"), Read("LevelComplete"), Read("Blink"));

    /// <summary>The bloom quality is the device's choice, not the look's: every look takes it.</summary>
    public void SetBloomQuality(BloomQuality quality)
    {
        Main.bloomSettings.quality = quality;
        LevelComplete.bloomSettings.quality = quality;
        Blink.bloomSettings.quality = quality;
    }

    static MobilePostprocessingSettings Read(string name)
    {
        var look = SettingsAssets.Get<MobilePostprocessingSettings>($"{Folder}/{name}");
        var missing = new List<string>();
        T Effect<T>(T? effect, string field) where T : PostprocessSettings, new()
        {
            if (effect is not null) return effect;
            missing.Add(field);
            return new T();
        }

        look.chromaticAbberationSettings = Effect(look.chromaticAbberationSettings, nameof(look.chromaticAbberationSettings));
        look.outlineSettings = Effect(look.outlineSettings, nameof(look.outlineSettings));
        look.blurSettings = Effect(look.blurSettings, nameof(look.blurSettings));
        look.bloomSettings = Effect(look.bloomSettings, nameof(look.bloomSettings));
        look.adjustmentsSettings = Effect(look.adjustmentsSettings, nameof(look.adjustmentsSettings));
        look.grainSettings = Effect(look.grainSettings, nameof(look.grainSettings));
        look.vignetteSettings = Effect(look.vignetteSettings, nameof(look.vignetteSettings));
        if (missing.Count > 0) Log.Warning($"{SettingsAssets.Folder}/{Folder}/{name}.json has no {string.Join(", ", missing)}; those effects stay off");
        return look;
    }
}
