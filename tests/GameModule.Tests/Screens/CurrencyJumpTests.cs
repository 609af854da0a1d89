/*
 * Runs the coin-jump UI animation on a headless host, flying from near the bottom-left corner to
 * near the top-right with vibrations on. The constructor builds that scene, records vibration
 * requests in a list and steps one frame before a test begins. Each test then calls Play, steps
 * frames (six make 0.1 s) and reads coin scales, positions and the vibration count.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class CurrencyJumpTests : IDisposable
{
    readonly HeadlessHost host = new();

    Scene scene => host.Scene;
    readonly UIParticleJumpAnimation jump = null!;
    readonly List<VibrationRequested> vibrations = new();

    public CurrencyJumpTests()
    {
        scene.Build(() =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var from = UiKit.Rect(canvas, "From", UiKit.BottomLeft, new Vector2(100f, 100f), new Vector2(50f));
            var to = UiKit.Rect(canvas, "To", UiKit.TopRight, new Vector2(-100f, -100f), new Vector2(50f));
            var animation = UiKit.Stretch(canvas, "Jump").AddComponent<UIParticleJumpAnimation>();
            animation.particleTemplate = new Template("Coin", o => RectTransform.On(o).SizeDelta = new Vector2(40f));
            animation.source = RectTransform.On(from);
            animation.destination = RectTransform.On(to);
            animation.vibrationsEnabled = true;
        });
        // A readonly field cannot be assigned inside the lambda above, so the component is looked
        // up after the build.
        jump = scene.FindFirst<UIParticleJumpAnimation>()!;
        VibrationRequested.AddListener(vibrations.Add);
        Frames(1);
    }

    void Frames(int n)
    {
        host.RunFrames(n);
    }

    [Fact]
    public void Every_coin_flies_from_source_to_destination_and_vanishes_on_landing()
    {
        Assert.Equal(5, jump.particles.Length);
        Assert.All(jump.particles, p => Assert.Equal(Vector3.Zero, p.Object.LocalScale));

        jump.Play();
        Frames(6); // 0.1 s: the first coin is in the air, swelling
        Assert.True(jump.particles[0].Object.LocalScale.X > 1f);
        // Starts are staggered: the fifth coin is still at zero scale while the first swells.
        Assert.Equal(Vector3.Zero, jump.particles[4].Object.LocalScale);

        Frames(60); // past 0.4 + 0.5 s
        var destination = jump.destination!.Object.Position;
        Assert.All(jump.particles, p =>
        {
            Assert.Equal(Vector3.Zero, p.Object.LocalScale);
            Assert.True(Vector3.Distance(destination, p.Object.Position) < 0.01f);
        });
        Assert.Equal(5, vibrations.Count);
        Assert.All(vibrations, v => Assert.Equal(VibrationType.LightImpact, v.VibrationType));
    }

    [Fact]
    public void Playing_again_mid_flight_restarts_from_the_source_and_lands_once_per_coin()
    {
        jump.Play();
        Frames(20);
        var landedBefore = vibrations.Count;

        jump.Play();
        // No frame runs after Play here, so Play itself must put the last coin back at the source.
        Assert.True(Vector3.Distance(jump.source!.Object.Position, jump.particles[4].Object.Position) < 0.01f);
        Frames(60);

        // Flights cut short by the second Play must add nothing: with 2 coins landed before it,
        // the total is 7.
        Assert.Equal(landedBefore + 5, vibrations.Count);
    }

    public void Dispose()
    {
        // Listeners are registered on the event type, not on the host, so this one is removed
        // separately.
        VibrationRequested.RemoveListener(vibrations.Add);
        host.Dispose();
    }
}
