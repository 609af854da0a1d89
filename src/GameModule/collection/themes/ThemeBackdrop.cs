/*
 * Builds a theme's pattern as child objects of a given parent. Build walks the sequence from
 * Pieces and turns each position, size, angle and shape into a rendered object through Shape.
 * Pieces draws its random numbers while Build iterates, so the order of the draws decides the
 * layout. Build only adds, so a caller that rebuilds clears the old pieces first, as FeaturedTheme
 * does.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The shapes of a theme's pattern, scattered over a plane behind the board. The scatter has a
/// seed of its own, so a theme always looks the same and the game's random draws are untouched.
/// </summary>
public static class ThemeBackdrop
{
    const int Seed = 7;

    /// <summary>Fills <paramref name="parent"/> with the pattern over <paramref name="area"/> (x, y, width, height) in its plane.</summary>
    public static void Build(SceneObject parent, ThemeLook look, Vector4 area)
    {
        if (look.Pattern == BackdropPattern.Plain) return;
        var material = BoardPalette.Unlit("Backdrop pattern", look.PatternColor);
        // Holes of the rings are drawn in the background's colour, just in front of the ring.
        var hole = BoardPalette.Unlit("Backdrop hole", look.Background);
        // The enum's number is part of the seed, so Bubbles (1) starts from 8 and Confetti (7)
        // from 14; reordering BackdropPattern would change their scatter.
        var random = new Random(Seed + (int)look.Pattern);
        foreach (var (at, size, angle, shape) in Pieces(look.Pattern, area, random))
        {
            var piece = parent.AddChild("Piece");
            piece.LocalPosition = new Vector3(at, 0f);
            piece.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Shape(piece, shape, size, material);
            if (look.Pattern != BackdropPattern.Rings) continue;
            var inner = piece.AddChild("Hole");
            inner.LocalPosition = new Vector3(0f, 0f, -0.01f);
            Shape(inner, shape, size * 0.6f, hole);
        }
    }

    enum PieceShape { Disc, Square }

    static void Shape(SceneObject o, PieceShape shape, Vector2 size, Material material)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.SharedMaterial = material;
        if (shape == PieceShape.Square) renderer.Mesh = new QuadMesh(size);
        else
        {
            // A disc is a flattened sphere that takes its size from the object's scale, while a
            // square has it in the mesh and leaves the scale alone.
            renderer.Mesh = new SphereMesh(0.5f);
            o.LocalScale = new Vector3(size.X, size.Y, 0.05f);
        }
    }

    static IEnumerable<(Vector2 At, Vector2 Size, float Angle, PieceShape Shape)> Pieces(BackdropPattern pattern, Vector4 area, Random random)
    {
        var (x0, y0, w, h) = (area.X, area.Y, area.Z, area.W);
        float Rand(float a, float b) => a + (float)random.NextDouble() * (b - a);
        switch (pattern)
        {
            case BackdropPattern.Bubbles:
            case BackdropPattern.Confetti:
                // One piece for every 9 square units, rounded down: the preview's 22 by 15 area
                // gives 330 / 9, so 36 pieces, and an area below 9 gives none.
                var count = (int)(w * h / 9f);
                for (var i = 0; i < count; i++)
                {
                    var at = new Vector2(Rand(x0, x0 + w), Rand(y0, y0 + h));
                    // The single draw fills both axes, which keeps bubbles round; confetti draws
                    // width, height and angle separately. An extra draw here would move all later
                    // pieces.
                    if (pattern == BackdropPattern.Bubbles) yield return (at, new Vector2(Rand(0.3f, 1.4f)), 0f, PieceShape.Disc);
                    else yield return (at, new Vector2(Rand(0.2f, 0.45f), Rand(0.5f, 0.9f)), Rand(0f, 180f), PieceShape.Square);
                }
                break;
            case BackdropPattern.Dots:
            case BackdropPattern.Diamonds:
            case BackdropPattern.Rings:
                var step = pattern == BackdropPattern.Dots ? 1.4f : pattern == BackdropPattern.Rings ? 3.2f : 2.4f;
                var row = 0;
                for (var y = y0; y < y0 + h; y += step, row++)
                    for (var x = x0 + (row % 2) * step * 0.5f; x < x0 + w; x += step)
                        yield return pattern switch
                        {
                            BackdropPattern.Dots => (new Vector2(x, y), new Vector2(0.32f), 0f, PieceShape.Disc),
                            BackdropPattern.Rings => (new Vector2(x, y), new Vector2(1.6f), 0f, PieceShape.Disc),
                            _ => (new Vector2(x, y), new Vector2(0.7f), 45f, PieceShape.Square),
                        };
                break;
            case BackdropPattern.Stripes:
                // Stripes lean 30 degrees, so at the area's top and bottom a stripe lies about
                // 0.29 h to the side of its x; starting h early and ending h late keeps the
                // corners covered. Their length of 2.4 h reaches about 1.04 h up and down from the
                // middle, so they run past the area's edges.
                for (var x = x0 - h; x < x0 + w + h; x += 2.2f)
                    yield return (new Vector2(x, y0 + h * 0.5f), new Vector2(0.7f, h * 2.4f), 30f, PieceShape.Square);
                break;
            case BackdropPattern.Waves:
                var line = 0;
                for (var y = y0; y < y0 + h; y += 1.6f, line++)
                    for (var x = x0 + (line % 2) * 1.5f; x < x0 + w; x += 3f)
                        yield return (new Vector2(x, y), new Vector2(2.6f, 0.45f), 0f, PieceShape.Disc);
                break;
        }
    }
}
