/*
 * Drives the visual tuning screen in the full game scene by clicking buttons by their object name
 * and stepping the host, then checks the light, the captions and the rendering pipeline. The
 * settings under test sit on the post-processing feature, reached through the pipeline or its
 * static instance, so the tests compare object references as well as values. A step follows each
 * slider or quality change before its effect is read.
 */
using Engine.Rendering;
using Engine.UI;
using GameModule.Tests.Wiring;

namespace GameModule.Tests.Postprocessing;

public class VisualSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// world and Dispose ends it.
    /// </summary>
    readonly GameSceneWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Inactive objects are searched too, so a button on a closed screen is found. Single throws
    /// when the name is missing or used twice. The handler is called directly, with no pointer
    /// position or hit test.
    /// </summary>
    void Click(string name) => world.Scene.FindAll<Button>(includeInactive: true).Single(b => b.Object.Name == name).OnPointerClick(default);

    [Fact]
    public void The_developer_screen_opens_the_tuning_screen_whose_sliders_turn_the_main_light_live()
    {
        var settings = world.Find<VisualSettings>();
        Assert.False(settings.Object.ActiveInHierarchy);
        Click("Visual Settings Button");
        Assert.True(settings.Object.ActiveInHierarchy);
        Assert.Equal(50f, settings.lightX.Value, 0.01f); // they start where the light points

        settings.lightX.Value = 30.4f;
        settings.lightY.Value = 120.5f;
        world.Host.Step();

        var angles = settings.mainLight.Object.EulerAngles;
        Assert.Equal(30.4f, angles.X, 0.01f);
        Assert.Equal(120.5f, angles.Y, 0.01f);
        Assert.Equal(("30", "120"), (settings.x.Text, settings.y.Text)); // halves round to even
        Click("Visual Close Button");
        Assert.False(settings.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_quality_button_steps_the_stored_choice_and_off_takes_the_pass_out_of_the_pipeline()
    {
        var pipeline = world.Scene.Rendering.Pipeline;
        var feature = pipeline.Features.OfType<MobilePostprocessingRendererFeature>().Single();
        var caption = world.Find<PostprocessingQualityButton>().caption;
        Click("Visual Settings Button");
        world.Host.Step();
        Assert.Equal("Medium", caption.Text);

        // The clicks go round the whole cycle from the starting Medium: High, then Off, then Low.
        Click("Post Quality Button");
        world.Host.Step();
        Assert.Equal(("High", BloomQuality.High), (caption.Text, feature.settings.bloomSettings.quality));

        Click("Post Quality Button");
        world.Host.Step();
        Assert.Equal(PostprocessingQuality.Off, GameSettings.Default.Get<PostprocessingQualitySavable>().Value);
        Assert.DoesNotContain(feature, pipeline.Features);
        // Recording a frame shows that Off leaves no commands at this event, beyond the feature
        // being absent from the list.
        Assert.Empty(pipeline.Record(world.Scene.Rendering.MainCamera!).CommandsAt(RenderPassEvent.AfterRenderingTransparents));

        Click("Post Quality Button");
        world.Host.Step();
        Assert.Contains(feature, pipeline.Features);
        Assert.Equal(BloomQuality.Low, feature.settings.bloomSettings.quality);
    }

    [Fact]
    public void A_completed_level_turns_the_look_stronger_and_the_next_level_brings_the_main_look_back()
    {
        var feature = MobilePostprocessingRendererFeature.instance!;
        // Keeping the reference lets the end of the test prove that the same settings object comes
        // back, not an equal copy.
        var main = feature.settings;
        world.Find<GameActions>().m_OnLevelComplete.Invoke();
        Assert.NotSame(main, feature.settings);
        Assert.True(feature.settings.bloomSettings.intensity > main.bloomSettings.intensity);
        new LevelTransitionStarted().Invoke();
        Assert.Same(main, feature.settings);
    }
}
