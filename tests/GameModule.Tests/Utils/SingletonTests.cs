/*
 * Checks the lookups behind ComponentSingleton and SettingsAssetSingleton: one candidate is
 * returned, several make the lookup throw, and with none the result is null. The two small classes
 * exist only to be looked up. Components live in a scene made for each test, while registered
 * assets and the remembered instance are static, so Dispose has to clear both.
 */
using Engine;
using Engine.Content;

namespace GameModule.Tests.Utils;

public sealed class Jukebox : ComponentSingleton<Jukebox>;

public sealed class PaletteAsset : SettingsAssetSingleton<PaletteAsset>;

public class SingletonTests : IDisposable
{
    readonly Scene scene = new();

    [Fact]
    public void The_one_live_component_is_found_and_a_destroyed_one_is_forgotten()
    {
        var first = scene.CreateObject("Audio").AddComponent<Jukebox>();
        Assert.Same(first, Jukebox.Instance);

        // The removal must be immediate, because the very next line expects the lookup to find
        // nothing.
        scene.DestroyImmediate(first.Object);
        Assert.Null(Jukebox.Instance);

        var second = scene.CreateObject("Audio again").AddComponent<Jukebox>();
        Assert.Same(second, Jukebox.Instance);
    }

    [Fact]
    public void Two_live_components_make_the_lookup_fail()
    {
        scene.CreateObject("One").AddComponent<Jukebox>();
        scene.CreateObject("Two").AddComponent<Jukebox>();

        // Adding the second component is allowed; the failure comes only when Instance is read.
        Assert.Throws<InvalidOperationException>(() => Jukebox.Instance);
    }

    [Fact]
    public void An_inactive_component_still_counts()
    {
        var holder = scene.CreateObject("Asleep");
        // Switched off before the component is added, so the component is never active.
        holder.SetActive(false);
        var asleep = holder.AddComponent<Jukebox>();

        Assert.Same(asleep, Jukebox.Instance);
    }

    [Fact]
    public void The_one_settings_asset_of_a_type_is_found_and_two_make_the_lookup_fail()
    {
        Assert.Null(PaletteAsset.Instance);

        var asset = new PaletteAsset();
        Resources.Add(asset);
        Assert.Same(asset, PaletteAsset.Instance);

        // Drops the instance found above, so that the next read searches again and meets both
        // assets.
        PaletteAsset.ForgetInstance();
        Resources.Add(new PaletteAsset());
        Assert.Throws<InvalidOperationException>(() => PaletteAsset.Instance);
    }

    public void Dispose()
    {
        scene.Clear();
        // An asset left registered would break the null check at the start of the settings asset
        // test.
        Resources.Unregister<PaletteAsset>();
        PaletteAsset.ForgetInstance();
        GC.SuppressFinalize(this);
    }
}
