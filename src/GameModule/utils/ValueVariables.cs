using System.Numerics;

/// <summary>
/// A settings asset holding one tuning value that several components share. Users keep the asset
/// and read <see cref="Value"/> when they need it, so a change reaches all of them at once.
/// </summary>
public abstract class ValueVariable<T>(T value)
{
    public T Value = value;
}

public sealed class BoolVariable() : ValueVariable<bool>(false);

public sealed class IntVariable() : ValueVariable<int>(0);

public sealed class FloatVariable() : ValueVariable<float>(0f);

public sealed class StringVariable() : ValueVariable<string>("");

public sealed class Vector3Variable() : ValueVariable<Vector3>(Vector3.Zero);

public sealed class CurveVariable() : ValueVariable<AnimationCurve>(new AnimationCurve());
