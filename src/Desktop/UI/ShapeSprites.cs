/*
 * Maps sprite names to shapes made from Raylib primitives, so a name needs no picture file.
 * TryDraw is the way in: it reduces the box to a centre and a radius, picks a drawing method by
 * name, and hands unknown names to SymbolSprites, whose false tells the caller to look for a
 * picture. The icon methods place their parts as fractions of that radius or of the box, and share
 * RoundedBox, At and Triangle. No state is kept between calls, but parts are painted in order, so
 * later ones cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Sprite names the painter draws as shapes and icons of its own, in the image's colour, so the
/// screens look finished without picture files. Corner sizes are canvas units (1080 x 1920).
/// </summary>
static class ShapeSprites
{
    /// <summary>
    /// A canvas-unit length like OutlineWidth; TryDraw multiplies both by its scale to get pixels.
    /// </summary>
    const float CornerRadius = 40f;
    /// <summary>Steps in a quarter circle of a large corner; a small corner takes fewer.</summary>
    const int Segments = 12;
    /// <summary>How far, in pixels, a corner's steps may fall inside the true arc: below what a pixel shows.</summary>
    const float CornerError = 0.1f;
    /// <summary>Raylib picks its own, coarser steps when asked for fewer.</summary>
    const int FewestSteps = 4;
    const float OutlineWidth = 12f;

    /// <summary>Draws the named shape in <paramref name="box"/> (top-left origin); false for a name that is not ours.</summary>
    public static bool TryDraw(string? name, Rectangle box, Raylib_cs.Color color, float scale)
    {
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        // Half the shorter side, so a round icon stays undistorted and centred in an oblong box.
        // The bottle takes the whole box instead and stretches with it.
        var r = MathF.Min(box.Width, box.Height) * 0.5f;
        switch (name)
        {
            case UiSprites.Rounded: RoundedBox(box, CornerRadius * scale, color); return true;
            case UiSprites.Pill: RoundedBox(box, r, color); return true;
            case UiSprites.Outline: RoundedEdge(box, CornerRadius * scale, OutlineWidth * scale, color); return true;
            case UiSprites.Circle: Raylib.DrawCircleV(centre, r, color); return true;
            case UiSprites.Rays: DrawRays(centre, r, color); return true;
            case UiSprites.Coin: DrawCoin(centre, r, color); return true;
            case UiSprites.Bottle: DrawBottle(box, color); return true;
            case UiSprites.IconGear: DrawGear(centre, r, color); return true;
            case UiSprites.IconHome: DrawHome(centre, r, color); return true;
            case UiSprites.IconRestart: DrawRestart(centre, r, color); return true;
            case UiSprites.IconVideo: DrawVideo(centre, r, color); return true;
            case UiSprites.ArrowUp: DrawArrowUp(centre, r, color); return true;
            case UiSprites.IconCollection: DrawCollection(centre, r, color); return true;
            case UiSprites.IconLock: DrawLock(centre, r, color); return true;
            case UiSprites.Star: DrawStar(centre, r, color); return true;
            // A null name lands here too and comes back false.
            default: return SymbolSprites.TryDraw(name, box, color);
        }
    }

    /// <summary>
    /// Takes the radius in pixels and turns it into Raylib's roundness, the share of half the
    /// shorter side. A 200 x 100 box with radius 40 gives 0.8; a radius of 50 or more clamps to 1
    /// and makes a pill. An empty box returns early, before the division by its shorter side.
    /// </summary>
    public static void RoundedBox(Rectangle box, float radius, Raylib_cs.Color color)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        if (shorter <= 0) return;
        var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(box, roundness, CornerSteps(roundness * shorter * 0.5f), color);
    }

    /// <summary>
    /// Enough steps for a corner of this radius (pixels) that no step strays more than
    /// <see cref="CornerError"/> from the arc: the software GL sets up every triangle on the main
    /// thread, and a pill 20 px high drawn in twelve steps a corner is mostly slivers.
    /// </summary>
    internal static int CornerSteps(float radius)
    {
        // For a radius under half of CornerError the Acos argument would drop below -1 and give
        // NaN, so tiny corners leave here.
        if (radius <= CornerError) return FewestSteps;
        // A chord spanning angle s strays radius * (1 - cos(s / 2)) from its arc; this solves that
        // for s. Radius 10 gives 0.283 radians, and a quarter circle divided by it is 5.5, so 6
        // steps. Radius 40 gives 11.1, so 12.
        var step = 2f * MathF.Acos(1f - CornerError / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / step), FewestSteps, Segments);
    }

    /// <summary>
    /// The rectangle is drawn in by half the line width, because Raylib lays the line outside the
    /// rectangle it is given. Steps are counted for the line's outer arc, hence the added width: a
    /// 200 x 100 box with radius 40 and width 12 has roundness 0.8, an inner radius of 35.2 and an
    /// outer one of 47.2.
    /// </summary>
    static void RoundedEdge(Rectangle box, float radius, float width, Raylib_cs.Color color)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        if (shorter <= 0) return;
        var inner = new Rectangle(box.X + width * 0.5f, box.Y + width * 0.5f, box.Width - width, box.Height - width);
        var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, CornerSteps(roundness * MathF.Min(inner.Width, inner.Height) * 0.5f + width), width, color);
    }

    static void DrawRays(Vector2 c, float r, Raylib_cs.Color color)
    {
        const int Rays = 14;
        // Half a ray's angle: each of the 14 slots is 25.7 degrees, and the ray fills 45% of it,
        // about 11.6, leaving the rest as a gap.
        const float Half = 180f / Rays * 0.45f;
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * 360f / Rays;
            Triangle(c, At(c, r, angle - Half), At(c, r, angle + Half), color);
        }
        // Covers the point where the narrow ends of the rays meet.
        Raylib.DrawCircleV(c, r * 0.3f, color);
    }

    /// <summary>
    /// Angles start at the right and, as y grows downwards, turn clockwise on screen: 90 is below
    /// the centre and -90 above it.
    /// </summary>
    internal static Vector2 At(Vector2 c, float r, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return c + new Vector2(cos, sin) * r;
    }

    /// <summary>Lip, neck, shoulders and a round-bottomed body, with a glint down one side.</summary>
    static void DrawBottle(Rectangle box, Raylib_cs.Color color)
    {
        var w = box.Width;
        var h = box.Height;
        // The parts overlap in height so no seam shows: the lip ends at 0.08, the neck spans 0.06
        // to 0.26, the shoulders 0.24 to 0.44, and the body starts at 0.34.
        var body = new Rectangle(box.X + w * 0.12f, box.Y + h * 0.34f, w * 0.76f, h * 0.66f);
        RoundedBox(body, w * 0.2f, color);
        RoundedBox(new Rectangle(box.X + w * 0.22f, box.Y + h * 0.24f, w * 0.56f, h * 0.2f), w * 0.18f, color);
        Raylib.DrawRectangleRec(new Rectangle(box.X + w * 0.36f, box.Y + h * 0.06f, w * 0.28f, h * 0.2f), color);
        RoundedBox(new Rectangle(box.X + w * 0.31f, box.Y, w * 0.38f, h * 0.08f), h * 0.03f, color);
        // The glint's alpha follows the bottle's, so both fade together; an opaque bottle gets 89.
        // It must be drawn last to lie on top of the body.
        var glint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(color.A * 0.35f));
        RoundedBox(new Rectangle(body.X + w * 0.1f, body.Y + h * 0.08f, w * 0.1f, body.Height * 0.6f), w * 0.05f, glint);
    }

    static void DrawCoin(Vector2 c, float r, Raylib_cs.Color tint)
    {
        Raylib.DrawCircleV(c, r, Tint(tint, 0xC9, 0x86, 0x12));
        // The face sits a little higher than the rim disc, which leaves 0.02 r of dark rim at the
        // top and 0.14 r at the bottom, like a thick edge. The ring and the upright bar share this
        // raised centre.
        Raylib.DrawCircleV(c - new Vector2(0, r * 0.06f), r * 0.92f, Tint(tint, 0xF7, 0xB7, 0x2B));
        Raylib.DrawRing(c - new Vector2(0, r * 0.06f), r * 0.62f, r * 0.74f, 0, 360, 32, Tint(tint, 0xFF, 0xD9, 0x6A));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.12f, c.Y - r * 0.42f, r * 0.24f, r * 0.72f), 1f, 6, Tint(tint, 0xFF, 0xE7, 0x94));
    }

    static void DrawGear(Vector2 c, float r, Raylib_cs.Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // Centre of a tooth, which reaches from 0.6 r to r. The origin passed below is half
            // the tooth's size, so it turns about this point, and its root lies under the ring's
            // outer edge at 0.8 r.
            var at = c + new Vector2(cos, sin) * r * 0.8f;
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, r * 0.4f, r * 0.36f), new Vector2(r * 0.2f, r * 0.18f), angle, color);
        }
        Raylib.DrawRing(c, r * 0.32f, r * 0.8f, 0, 360, 32, color);
    }

    static void DrawHome(Vector2 c, float r, Raylib_cs.Color color)
    {
        Triangle(new Vector2(c.X, c.Y - r * 0.95f), new Vector2(c.X - r, c.Y - r * 0.05f), new Vector2(c.X + r, c.Y - r * 0.05f), color);
        var body = new Rectangle(c.X - r * 0.68f, c.Y - r * 0.1f, r * 1.36f, r * 0.95f);
        // The doorway is left unpainted so the background shows through: two walls stand beside
        // it, each 0.51 r wide, and a lintel fills the top 40% between them.
        var door = r * 0.34f;
        Raylib.DrawRectangleRec(new Rectangle(body.X, body.Y, (body.Width - door) * 0.5f, body.Height), color);
        Raylib.DrawRectangleRec(new Rectangle(body.X + (body.Width + door) * 0.5f, body.Y, (body.Width - door) * 0.5f, body.Height), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - door * 0.5f, body.Y, door, body.Height * 0.4f), color);
    }

    static void DrawRestart(Vector2 c, float r, Raylib_cs.Color color)
    {
        // Leaves a 70 degree gap, from 250 round to 320, which is the same direction as -40.
        Raylib.DrawRing(c, r * 0.55f, r * 0.82f, -40, 250, 32, color);
        // The arrow head sits at the open end of the ring, pointing along it.
        var a = -40f * MathF.PI / 180f;
        // The middle of the arrow head's base, halfway through the ring's band: (0.55 + 0.82) / 2
        // = 0.685. The point itself lies 0.45 r further on, in the gap.
        var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.685f;
        // The direction in which the angle grows; the head subtracts it to point away from the
        // ring.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        Triangle(tip - along * r * 0.45f, tip + outward * r * 0.36f, tip - outward * r * 0.36f, color);
    }

    static void DrawVideo(Vector2 c, float r, Raylib_cs.Color color)
    {
        RoundedBox(new Rectangle(c.X - r * 0.95f, c.Y - r * 0.55f, r * 1.3f, r * 1.1f), r * 0.2f, color);
        // The lens narrows towards the camera body, which ends at 0.35 r, so a 0.05 r slit parts
        // them.
        Triangle(new Vector2(c.X + r * 0.4f, c.Y), new Vector2(c.X + r, c.Y + r * 0.5f), new Vector2(c.X + r, c.Y - r * 0.5f), color);
    }


    static void DrawCollection(Vector2 c, float r, Raylib_cs.Color color)
    {
        var cell = r * 0.86f;
        var gap = r * 0.14f;
        for (var i = 0; i < 4; i++)
        {
            // Centres the 2 x 2 grid: two cells and a gap span 1.86 r, so it starts 0.93 r left of
            // the centre. The remainder of i picks the column and the integer quotient the row.
            var x = c.X - cell - gap * 0.5f + (i % 2) * (cell + gap);
            var y = c.Y - cell - gap * 0.5f + (i / 2) * (cell + gap);
            RoundedBox(new Rectangle(x, y, cell, cell), cell * 0.25f, color);
        }
    }

    static void DrawLock(Vector2 c, float r, Raylib_cs.Color color)
    {
        // 180 to 360 degrees is the upper half on screen. The two legs are as thick as this band,
        // 0.18 r, and run down into the body, which covers their ends.
        Raylib.DrawRing(c - new Vector2(0f, r * 0.2f), r * 0.34f, r * 0.52f, 180f, 360f, 24, color);
        Raylib.DrawRectangle((int)(c.X - r * 0.52f), (int)(c.Y - r * 0.22f), (int)(r * 0.18f), (int)(r * 0.3f), color);
        Raylib.DrawRectangle((int)(c.X + r * 0.34f), (int)(c.Y - r * 0.22f), (int)(r * 0.18f), (int)(r * 0.3f), color);
        RoundedBox(new Rectangle(c.X - r * 0.72f, c.Y + r * 0.02f, r * 1.44f, r * 0.96f), r * 0.2f, color);
    }

    /// <summary>A five-pointed star, point up.</summary>
    internal static void DrawStar(Vector2 c, float r, Raylib_cs.Color color)
    {
        Vector2 Point(int i)
        {
            // Even points are tips and odd ones the notches between them, 36 degrees apart from
            // straight up.
            var radius = i % 2 == 0 ? r : r * 0.45f;
            var (sin, cos) = MathF.SinCos((-90f + i * 36f) * MathF.PI / 180f);
            return c + new Vector2(cos, sin) * radius;
        }
        // Fans triangles out from the centre; Point(10) falls on Point(0) and closes the star.
        for (var i = 0; i < 10; i++) Triangle(c, Point(i + 1), Point(i), color);
    }

    static void DrawArrowUp(Vector2 c, float r, Raylib_cs.Color color)
    {
        Triangle(new Vector2(c.X, c.Y - r), new Vector2(c.X - r * 0.8f, c.Y), new Vector2(c.X + r * 0.8f, c.Y), color);
        // The shaft starts slightly above the head's base so the two join without a gap.
        Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.3f, c.Y - r * 0.05f, r * 0.6f, r * 0.95f), color);
    }

    /// <summary>Raylib fills only counter-clockwise triangles; this takes the corners in either order.</summary>
    internal static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // With y growing downwards, a negative cross product means counter-clockwise on screen:
        // (0,0), (0,1), (1,0) gives -1 and is drawn as it stands. Otherwise b and c are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// Multiplies each channel as a share of 255, so a white tint keeps the given colour; 201 under
    /// a tint of 128 becomes 100. Alpha comes from the tint alone.
    /// </summary>
    static Raylib_cs.Color Tint(Raylib_cs.Color tint, byte r, byte g, byte b) =>
        new((byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), tint.A);
}
