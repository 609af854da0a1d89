/*
 * Checks that a click on the debug button reaches the mediation service. The test builds a small
 * canvas by hand and plays a press and a release through the scene's input, one step each.
 */
using System.Numerics;
using Engine.UI;

namespace GameModule.Tests.Ads;

public sealed class AppLovinDebugButtonTests : AdsFixture
{
    [Fact]
    public void Clicking_the_button_opens_the_mediation_debugger()
    {
        Scene.Build(() =>
        {
            var canvas = Scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = canvas.AddChild("Debugger");
            var rect = RectTransform.On(o);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            // The box starts at the canvas's lower-left corner, so the pointer at (50, 50) is
            // inside it.
            rect.SizeDelta = new Vector2(200, 100);
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            o.AddComponent<AppLovinDebugButton>();
        });
        Step();

        Scene.Input.SetPointer(new Vector2(50, 50), true);
        Step();
        Scene.Input.SetPointer(new Vector2(50, 50), false);
        Step();

        // No bridge is added here, so the debugger call stands alone in the list.
        Assert.Equal(["ShowMediationDebugger"], Sdk.Calls);
    }
}
