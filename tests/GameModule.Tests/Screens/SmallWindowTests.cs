/*
 * Measures the pressable controls of the policy, home and level screens in pixels at several
 * window sizes. The test moves one world through the three screens, and Check adds a line for each
 * control that is too small, so a failure lists them together.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace GameModule.Tests.Screens;

/// <summary>The screens on a small window: every button and switch a player can see stays big enough to press.</summary>
public sealed class SmallWindowTests
{
    const float SmallestButton = 32f;

    [Theory]
    [InlineData(400, 300)]
    [InlineData(300, 400)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Policy_home_and_level_buttons_stay_32_px_wide_and_high(int width, int height)
    {
        using var w = new GameWorld();
        w.Scene.Input.ScreenSize = new Vector2(width, height);
        var problems = new List<string>();

        w.Frames(2);
        Check(w.Scene, "policy", problems);
        w.AcceptPolicy();
        w.Seconds(1f);
        Check(w.Scene, "home", problems);
        w.Play();
        Check(w.Scene, "level", problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static void Check(Scene scene, string screen, List<string> problems)
    {
        foreach (var button in scene.FindAll<Selectable>())
        {
            // Sliders are left out, and so is whatever a player cannot press at the moment: hidden
            // or not interactable.
            if (button is Slider || !button.Object.ActiveInHierarchy || !button.IsInteractable) continue;
            var size = button.RectTransform.ScreenRect.Size;
            // The shorter side decides. The 0.01 allows for float rounding: 31.995 passes and
            // 31.98 is reported.
            if (MathF.Min(size.X, size.Y) < SmallestButton - 0.01f) problems.Add($"{screen}: button {button.Object.Name} is {size.X:0} x {size.Y:0} px");
        }
    }
}
