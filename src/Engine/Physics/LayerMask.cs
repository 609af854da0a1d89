namespace Engine.Physics;

/// <summary>
/// Layer masks are plain ints, one bit per layer. Layer numbers wrap modulo 32 the way a shift
/// does, so a stray layer number never throws in the middle of a frame.
/// </summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    public static int Of(int layer) => 1 << layer;

    public static int AllExcept(int layer) => ~(1 << layer);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
