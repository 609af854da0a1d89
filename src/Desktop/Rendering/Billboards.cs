/*
 * Turns lines and particles into vertices for raylib's batch, in raylib's space. DrawLine turns
 * each segment of a strip towards the eye, while DrawParticles lays textured quads parallel to the
 * camera's own right and up axes. Both convert positions through RaylibSpace before any geometry
 * is computed. The one shared resource is the soft dot texture, made in the constructor, which
 * therefore needs an open graphics context, and freed in Dispose.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Camera-facing geometry drawn through raylib's batch: line strips and soft round particles.</summary>
sealed class Billboards : IDisposable
{
    const int Triangles = 0x0004;
    const int Quads = 0x0007;

    readonly Texture2D dot;

    public Billboards()
    {
        // Opaque white up to 15% of the 32 pixel radius, about 5 pixels, then fading to clear at
        // the rim. Both colours are white and differ only in alpha, so a particle's tint does not
        // darken towards its edge.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>A flat strip through the points, turned to face the eye, its width easing from start to end.</summary>
    public void DrawLine(LineRenderer line, Vector3 eye)
    {
        // The eye passed in must already be in raylib's space, since it is subtracted from
        // converted points below.
        var tint = line.Color;
        if (line.Material is { } m) tint = Multiply(tint, m.Color);
        var c = tint.ToRaylib();
        var world = line.Object.WorldMatrix;
        var count = line.PositionCount;
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var previous = Point(line, 0, world);
        for (var i = 1; i < count; i++)
        {
            var next = Point(line, i, world);
            var along = next - previous;
            // Points closer than 0.00001 give no usable direction. Skipping them leaves previous
            // where it was, so the next segment starts at the last point kept and the strip has no
            // gap.
            if (along.LengthSquared() < 1e-10f) continue;
            // The cross product is at right angles to both the segment and the view ray, which
            // shows the strip at its full width. It vanishes when the segment points straight at
            // the eye, hence the other axis below.
            var side = Vector3.Cross(along, eye - previous);
            if (side.LengthSquared() < 1e-10f) side = Vector3.Cross(along, Vector3.UnitY);
            side = Vector3.Normalize(side);
            // Width eases by point index, not by length. With 5 points, widths 0.4 to 0 and i = 2,
            // the fractions are 0.25 and 0.5, the widths 0.3 and 0.2, and the halves 0.15 and 0.1.
            var w0 = Width(line, (float)(i - 1) / (count - 1)) * 0.5f;
            var w1 = Width(line, (float)i / (count - 1)) * 0.5f;
            Vertex(previous - side * w0);
            Vertex(next - side * w1);
            Vertex(next + side * w1);
            Vertex(previous - side * w0);
            Vertex(next + side * w1);
            Vertex(previous + side * w0);
            previous = next;
        }
        Rlgl.End();
    }

    public void DrawParticles(ParticleSystem system, Engine.Rendering.Camera camera)
    {
        var right = RaylibSpace.Direction(Vector3.Transform(Vector3.UnitX, camera.Object.Rotation));
        var up = RaylibSpace.Direction(Vector3.Transform(Vector3.UnitY, camera.Object.Rotation));
        var local = system.SimulationSpace == SimulationSpace.Local;
        var world = system.Object.WorldMatrix;
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(Quads);
        foreach (ref readonly var p in system.Particles)
        {
            // Only the position goes through the object's matrix, so scaling the object spreads
            // local particles apart without enlarging them.
            var centre = RaylibSpace.Point(local ? Vector3.Transform(p.Position, world) : p.Position);
            var half = p.Size * 0.5f;
            var c = p.Color.ToRaylib();
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0, 0); Vertex(centre - right * half + up * half);
            Rlgl.TexCoord2f(0, 1); Vertex(centre - right * half - up * half);
            Rlgl.TexCoord2f(1, 1); Vertex(centre + right * half - up * half);
            Rlgl.TexCoord2f(1, 0); Vertex(centre + right * half + up * half);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector3 Point(LineRenderer line, int index, Matrix4x4 world)
    {
        var p = line.GetPosition(index);
        return RaylibSpace.Point(line.UseWorldSpace ? p : Vector3.Transform(p, world));
    }

    static float Width(LineRenderer line, float t) => line.StartWidth + (line.EndWidth - line.StartWidth) * t;

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public void Dispose() => Raylib.UnloadTexture(dot);
}
