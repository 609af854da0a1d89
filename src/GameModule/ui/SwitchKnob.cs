/*
 * Polls the toggle each frame and eases the knob's X towards onX or offX, keeping its Y.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Slides a switch's knob to the side that shows the toggle's state.</summary>
public sealed class SwitchKnob : Component
{
    const float SlideSpeed = 12f;

    public Toggle? toggle;
    public float offX;
    public float onX;

    RectTransform? rect;

    protected override void Awake() => rect = RectTransform.On(Object);

    protected override void Update()
    {
        if (toggle is null || rect is null) return;
        var position = rect.AnchoredPosition;
        var target = toggle.IsOn ? onX : offX;
        if (position.X == target) return;
        // A share of the remaining distance, capped at 1 against overshoot on long frames: at 60
        // frames a second it is 0.2, so 100 units become 80. Easing alone only creeps closer,
        // hence the snap within half a unit.
        var step = MathF.Min(1f, SlideSpeed * Time.UnscaledDeltaTime);
        var x = MathF.Abs(target - position.X) < 0.5f ? target : MathEx.Lerp(position.X, target, step);
        rect.AnchoredPosition = new Vector2(x, position.Y);
    }
}
