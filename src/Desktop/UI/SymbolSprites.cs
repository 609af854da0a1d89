/*
 * Draws liquid symbols by name, centred in a box and sized by its shorter side.
 * ShapeSprites.TryDraw falls through to TryDraw here, and the star and heart call back into
 * ShapeSprites for its star and its order-free triangle. A false result passes back to that
 * caller.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>The ten liquid symbols of <see cref="LiquidSymbols"/>, drawn as shapes filling most of their box.</summary>
static class SymbolSprites
{
    /// <summary>
    /// Leaves a margin of 9% of the shorter side at either end.
    /// </summary>
    const float Inset = 0.82f;

    /// <summary>Draws the named symbol in <paramref name="box"/> (top-left origin); false for a name that is not a symbol.</summary>
    public static bool TryDraw(string? name, Rectangle box, Raylib_cs.Color color)
    {
        var c = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var r = MathF.Min(box.Width, box.Height) * 0.5f * Inset;
        switch (name)
        {
            case LiquidSymbols.Circle: Raylib.DrawCircleV(c, r * 0.85f, color); return true;
            // -90 degrees turns a corner straight up. The shift down offsets the triangle's
            // top-heavy reach: it spans -0.9 r to 0.675 r instead of -1.05 r to 0.525 r.
            case LiquidSymbols.Triangle: Polygon(c + new Vector2(0, r * 0.15f), 3, r * 1.05f, -90f, color); return true;
            case LiquidSymbols.Square: Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.75f, c.Y - r * 0.75f, r * 1.5f, r * 1.5f), color); return true;
            case LiquidSymbols.Ring: Raylib.DrawRing(c, r * 0.5f, r * 0.9f, 0, 360, 32, color); return true;
            case LiquidSymbols.Star: ShapeSprites.DrawStar(c, r, color); return true;
            case LiquidSymbols.Diamond: Polygon(c, 4, r, -90f, color); return true;
            case LiquidSymbols.Hexagon: Polygon(c, 6, r * 0.95f, 0f, color); return true;
            case LiquidSymbols.Plus: Bars(c, r, 0f, color); return true;
            case LiquidSymbols.Cross: Bars(c, r, 45f, color); return true;
            case LiquidSymbols.Heart: Heart(c, r, color); return true;
            default: return false;
        }
    }

    static void Polygon(Vector2 c, int sides, float r, float rotation, Raylib_cs.Color color) =>
        Raylib.DrawPoly(c, sides, r, rotation, color);

    /// <summary>
    /// The origin is half a bar's size, so both bars turn about c; an angle of 0 gives a plus and
    /// 45 a diagonal cross.
    /// </summary>
    static void Bars(Vector2 c, float r, float angle, Raylib_cs.Color color)
    {
        var length = r * 1.9f;
        var width = r * 0.55f;
        var origin = new Vector2(length * 0.5f, width * 0.5f);
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, length, width), origin, angle, color);
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, length, width), origin, angle + 90f, color);
    }

    static void Heart(Vector2 c, float r, Raylib_cs.Color color)
    {
        var lobe = r * 0.5f;
        var top = c.Y - r * 0.3f;
        // The lobes' centres are 0.95 r apart and their radii add up to r, so they overlap
        // slightly in the middle.
        Raylib.DrawCircleV(new Vector2(c.X - lobe * 0.95f, top), lobe, color);
        Raylib.DrawCircleV(new Vector2(c.X + lobe * 0.95f, top), lobe, color);
        // The upper corners, 0.93 r out, lie just inside the lobes' edges at that height, about
        // 0.94 r, so the sides run on without a notch.
        ShapeSprites.Triangle(new Vector2(c.X - r * 0.93f, top + lobe * 0.35f), new Vector2(c.X + r * 0.93f, top + lobe * 0.35f), new Vector2(c.X, c.Y + r * 0.95f), color);
    }
}
