using System.Numerics;

namespace Engine.Tests.Tweening;

/// <summary>A scene stepped in frames of 1/16 s, a time every test value can hit exactly.</summary>
internal sealed class Stage
{
    public const float Frame = 1f / 16f;

    public Scene Scene { get; } = new();

    public float Now => Scene.Time.Time;

    public SceneObject Box(Vector3 at = default, string name = "box")
    {
        var o = Scene.CreateObject(name);
        o.Position = at;
        return o;
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Scene.Step(Frame);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Step(Frame);
    }
}

/// <summary>Holds a tweened number, as a UI opacity or a material property would.</summary>
internal sealed class Value
{
    public float Current;
}
