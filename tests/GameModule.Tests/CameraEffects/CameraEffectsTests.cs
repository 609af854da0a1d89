/*
 * Checks what the camera shows as game events arrive: layer 6 in its culling mask, the danger
 * glow, and the blink that fades a post-processing volume. Tests invoke an action or event, run
 * the host for a set time, then read the mask, the glow's strength or the volume's weight. The
 * last test ties the blink to the combo counter. Each test gets a new scene world, so no mask or
 * fade carries over.
 */
using Engine.Rendering;
using GameModule.Tests.Wiring;

namespace GameModule.Tests.CameraEffects;

public class CameraEffectsTests : IDisposable
{
    /// <summary>
    /// Layer n is bit n of the culling mask: 1 &lt;&lt; 6 is 0x40 and 1 &lt;&lt; 3 is 0x08.
    /// </summary>
    const int Layer6 = 0x40, Layer3 = 0x08;

    readonly GameSceneWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read anew at each use, so a check sees the mask left by the latest event.
    /// </summary>
    int Mask => world.Scene.Rendering.MainCamera!.CullingMask;
    GameActions Actions => world.Find<GameActions>();

    [Fact]
    public void Layer_6_shows_while_a_level_is_played_and_hides_on_its_results()
    {
        var steps = new List<(string, bool)>();
        void Note(string step) => steps.Add((step, (Mask & Layer6) != 0));

        // Failing first hides the layer, so the "loaded" step passes only if loading a level
        // brings it back.
        Actions.m_OnLevelFail.Invoke(); // a level left failed before this one
        new LevelTransitionStarted().Invoke(); // the level is loaded
        Note("loaded");
        Actions.m_OnLevelFail.Invoke();
        Note("failed");
        Actions.m_OnRevive.Invoke();
        Note("revived");
        Actions.m_OnLevelComplete.Invoke();
        Note("completed");
        new LevelTransitionStarted().Invoke();
        Note("next loaded");

        Assert.Equal([("loaded", true), ("failed", false), ("revived", true), ("completed", false), ("next loaded", true)], steps);
    }

    [Fact]
    public void Hiding_layer_6_shows_every_other_layer_again_and_showing_it_keeps_them()
    {
        var camera = world.Scene.Rendering.MainCamera!;
        // Every layer but 3 is on, so the next mask shows whether bit 3 comes back.
        camera.CullingMask = ~Layer3;

        Actions.m_OnLevelFail.Invoke();
        // -65 is ~0x40: all bits set except bit 6. Bit 3 is on again although the camera started
        // without it.
        Assert.Equal(-65, Mask);
        Actions.m_OnRevive.Invoke();
        Assert.Equal(~0, Mask);
    }

    [Fact]
    public void The_danger_glow_is_drawn_on_layer_6_and_swells_with_the_warnings()
    {
        var glow = world.Find<DangerGlow>();
        Assert.All(glow.bands, band => Assert.Equal(6, band.Object.Layer));
        Assert.All(glow.bands, band => Assert.False(band.Enabled));

        Actions.m_OnOneStepToFail.Invoke();
        // Half a second is enough for the strength to settle on exactly 1, and later on exactly 0.
        world.Host.RunSeconds(0.5f);
        Assert.Equal(1f, glow.Strength);
        Assert.All(glow.bands, band => Assert.True(band.Enabled));

        Actions.m_OnSafeWayToFail.Invoke();
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0f, glow.Strength);
    }

    [Fact]
    public void A_blink_sets_the_volume_to_full_and_fades_it_out_over_a_quarter_second()
    {
        var volume = world.Find<CameraBlink>().volume;
        Assert.Equal(0f, volume.weight);

        new CameraBlinkRequested().Invoke();
        // Taken before any time runs, so the request itself must have set the weight to 1.
        var weights = new List<float> { volume.weight };
        world.Host.RunSeconds(0.125f);
        weights.Add(volume.weight);
        world.Host.RunSeconds(0.125f);
        weights.Add(volume.weight);

        Assert.Equal(1f, weights[0]);
        Assert.InRange(weights[1], 0.2f, 0.3f); // out-quad: three quarters of the way down at half time
        Assert.Equal(0f, weights[2]);
    }

    [Fact]
    public void A_blink_asked_for_mid_fade_flashes_again_from_full()
    {
        var volume = world.Find<CameraBlink>().volume;
        new CameraBlinkRequested().Invoke();
        world.Host.RunSeconds(0.125f);

        new CameraBlinkRequested().Invoke();
        Assert.Equal(1f, volume.weight);
        world.Host.RunSeconds(0.125f);
        // A quarter second has passed since the first request, so its own fade would be at 0 by
        // now. A weight near 0.25 shows that the second request restarted the timing.
        Assert.InRange(volume.weight, 0.2f, 0.3f);
        world.Host.RunSeconds(0.125f);
        Assert.Equal(0f, volume.weight);
    }

    [Fact]
    public void The_blinks_volume_pushes_its_profile_while_it_has_weight_and_the_main_look_after()
    {
        var feature = MobilePostprocessingRendererFeature.instance!;
        var main = feature.settings;
        new CameraBlinkRequested().Invoke();
        world.Host.Step();
        var blended = feature.renderPass!.settings;
        Assert.NotSame(main, blended);
        Assert.True(feature.postprocessMaterialInstance!.IsKeywordEnabled("USE_ABERRATION"), "the blink's aberration shows while it lasts");
        // Kept before the next step because the blend object is written in place; reading it
        // afterwards would only give the new offset.
        var offset = blended.chromaticAbberationSettings.offset;
        world.Host.Step();
        Assert.Same(blended, feature.renderPass.settings); // a fade writes over its blend: no new settings a frame
        Assert.NotEqual(offset, feature.renderPass.settings.chromaticAbberationSettings.offset);

        // Longer than the quarter-second fade, so the weight has reached 0 and the feature's own
        // settings object must be back in the pass.
        world.Host.RunSeconds(0.3f);
        Assert.Same(main, feature.renderPass.settings);
        Assert.False(feature.postprocessMaterialInstance.IsKeywordEnabled("USE_ABERRATION"));
    }

    [Fact]
    public void A_combo_of_three_requests_a_blink()
    {
        var blinks = world.Record<CameraBlinkRequested>();
        var combo = world.Find<ComboSystem>();
        // Starting a combo does not count as one of the three: two additions leave the record
        // empty and the third makes one request.
        combo.StartCombo();
        combo.AddCombo();
        combo.AddCombo();
        Assert.Empty(blinks);
        combo.AddCombo();
        Assert.Single(blinks);
    }
}
