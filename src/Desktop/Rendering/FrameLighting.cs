/*
 * Carries one camera frame's lights to a shader while writing as few uniforms as possible.
 * FrameLighting is a plain value holding the whole frame, point lights included, without
 * references to the heap. FrameUniforms looks up the locations once for one shader, then each Set
 * compares the new frame with the copy it kept from the last. Time is compared and written on its
 * own, and the rest goes up as a whole when any of it differs.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Desktop.Rendering;

/// <summary>The lights and view of one camera frame, in raylib's space, as every lit shader reads them.</summary>
struct FrameLighting
{
    /// <summary>
    /// Sets the length of the inline arrays and also the number of elements Set uploads, whatever
    /// PointLightCount says.
    /// </summary>
    public const int MaxPointLights = 4;

    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 SkyColor;
    public Vector3 GroundColor;
    public Vector3 ViewPosition;
    public float Time;
    public int PointLightCount;
    public PointLights Points;

    /// <summary>
    /// The runtime repeats the single field MaxPointLights times inside the struct. Assigning a
    /// FrameLighting therefore copies the lights themselves, and its bytes can be compared
    /// directly.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(MaxPointLights)]
    public struct Vec3s { Vector3 first; }

    [System.Runtime.CompilerServices.InlineArray(MaxPointLights)]
    public struct Floats { float first; }

    /// <summary>
    /// Three parallel arrays, because each is uploaded as a uniform array of its own. The same
    /// index in each describes the same light.
    /// </summary>
    public struct PointLights
    {
        public Vec3s Position;
        public Vec3s Color;
        public Floats Range;
    }
}

/// <summary>Uniform locations of the per-frame values in one shader, and the values they hold, so a frame like the last writes nothing.</summary>
sealed class FrameUniforms
{
    /// <summary>
    /// A location is -1 when the shader has no such active uniform, and writes to it are skipped.
    /// </summary>
    readonly int lightDirection, lightColor, sky, ground, view, time, pointCount, pointPosition, pointColor, pointRange;
    FrameLighting uploaded;
    /// <summary>
    /// False until the first Set, because the default value in uploaded says nothing about what was
    /// written to the shader.
    /// </summary>
    bool holdsValues;

    public FrameUniforms(RlShader shader)
    {
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        sky = Raylib.GetShaderLocation(shader, "skyColor");
        ground = Raylib.GetShaderLocation(shader, "groundColor");
        view = Raylib.GetShaderLocation(shader, "viewPosition");
        time = Raylib.GetShaderLocation(shader, "time");
        pointCount = Raylib.GetShaderLocation(shader, "pointLightCount");
        pointPosition = Raylib.GetShaderLocation(shader, "pointLightPosition");
        pointColor = Raylib.GetShaderLocation(shader, "pointLightColor");
        pointRange = Raylib.GetShaderLocation(shader, "pointLightRange");
    }

    /// <summary>
    /// Must get the shader given to the constructor, since both the locations and the remembered
    /// values belong to it.
    /// </summary>
    public void Set(RlShader shader, in FrameLighting l)
    {
        // Each write makes raylib switch programs; only the time changes every frame, the lights seldom.
        if (time >= 0 && (!holdsValues || l.Time != uploaded.Time)) Raylib.SetShaderValue(shader, time, l.Time, ShaderUniformDataType.Float);
        // Compared before the next line overwrites the remembered frame; the other way round,
        // every frame would look unchanged.
        var unchanged = holdsValues && SameBesidesTime(l, uploaded);
        uploaded = l;
        holdsValues = true;
        if (unchanged) return;
        Set(shader, lightDirection, l.LightDirection);
        Set(shader, lightColor, l.LightColor);
        Set(shader, sky, l.SkyColor);
        Set(shader, ground, l.GroundColor);
        Set(shader, view, l.ViewPosition);
        if (pointCount >= 0) Raylib.SetShaderValue(shader, pointCount, l.PointLightCount, ShaderUniformDataType.Int);
        // A writable local copy, because an inline array reached through an in parameter cannot be
        // converted to a Span.
        var points = l.Points;
        if (pointPosition >= 0) Raylib.SetShaderValueV(shader, pointPosition, (Span<Vector3>)points.Position, ShaderUniformDataType.Vec3, FrameLighting.MaxPointLights);
        if (pointColor >= 0) Raylib.SetShaderValueV(shader, pointColor, (Span<Vector3>)points.Color, ShaderUniformDataType.Vec3, FrameLighting.MaxPointLights);
        if (pointRange >= 0) Raylib.SetShaderValueV(shader, pointRange, (Span<float>)points.Range, ShaderUniformDataType.Float, FrameLighting.MaxPointLights);
    }

    static bool SameBesidesTime(FrameLighting a, in FrameLighting b)
    {
        // The first parameter is a copy, so levelling its time leaves the caller's frame alone.
        a.Time = b.Time;
        // The fields are all 4-byte floats and ints, 180 bytes without padding, so no stray bytes
        // can differ. Point light slots beyond the count are compared too, and a change there
        // costs an extra upload.
        return MemoryMarshal.AsBytes(new ReadOnlySpan<FrameLighting>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<FrameLighting>(in b)));
    }

    static void Set(RlShader shader, int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
