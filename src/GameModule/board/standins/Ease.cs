/*
 * Turns linear progress into eased progress with pure functions that share no state. Evaluate
 * picks the formula and hands the piecewise bounce to a helper. Each curve runs from 0 at t = 0 to
 * 1 at t = 1, and t is not clamped.
 */
namespace BoardStandIns;

/// <summary>Ease curves the board uses; out-quad is the default, as in the tween library.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, InOutCubic, OutQuart, OutBack, InOutSine, OutBounce }

public static class EaseCurve
{
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Ease.OutQuart: { var u = 1f - t; return 1f - u * u * u * u; }
            // Passes the target before settling: t = 0.5 gives u = -0.5 and about 1.088.
            case Ease.OutBack:
            {
                const float s = 1.70158f;
                var u = t - 1f;
                return u * u * ((s + 1f) * u + s) + 1f;
            }
            case Ease.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            case Ease.OutBounce: return Bounce(t);
            // A value outside the enum runs as linear.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1, each shifted to its own centre: the second bottoms out at
    /// 0.75 when t = 1.5 / 2.75.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
