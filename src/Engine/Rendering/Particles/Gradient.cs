/*
 * Construction takes a private copy of the keys and sorts it once, so Evaluate can scan forward in
 * time order and blend the first pair that encloses t.
 */
namespace Engine.Rendering;

/// <summary>Colours at points of 0..1, blended linearly between them and held beyond the ends.</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one colour", nameof(keys));
        this.keys = ((float, Color)[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static Gradient Fade(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // The scan has passed keys[i - 1], so t lies after t0: keys at 0.2 and 0.6 with t =
            // 0.3 blend by 0.1 / 0.4 = 0.25.
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
