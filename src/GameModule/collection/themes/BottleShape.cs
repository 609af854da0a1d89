using Engine.Rendering;

/// <summary>
/// The bottles' silhouettes. Every shape keeps the classic height, so the liquid's fill maps to
/// the same heights in all of them.
/// </summary>
public enum BottleShape { Classic, Flask, Slim, Jar, Vial, Round }

public static class BottleShapes
{
    const float Height = 1.9f;
    const float InsideHeight = 1.75f;

    /// <summary>The glass of a bottle of <paramref name="shape"/>.</summary>
    public static BottleMesh Shell(BottleShape shape)
    {
        var (radius, neck, neckHeight) = Proportions(shape);
        return new BottleMesh(radius, Height, neck, neckHeight);
    }

    /// <summary>The liquid inside it, a wall's thickness in.</summary>
    public static BottleMesh Inside(BottleShape shape)
    {
        var (radius, neck, neckHeight) = Proportions(shape);
        return new BottleMesh(radius - 0.08f, InsideHeight, MathF.Max(neck - 0.05f, 0.08f), MathF.Max(neckHeight - 0.05f, 0.05f));
    }

    static (float Radius, float Neck, float NeckHeight) Proportions(BottleShape shape) => shape switch
    {
        BottleShape.Flask => (0.7f, 0.16f, 0.7f),
        BottleShape.Slim => (0.46f, 0.22f, 0.3f),
        BottleShape.Jar => (0.66f, 0.5f, 0.16f),
        BottleShape.Vial => (0.42f, 0.38f, 0.12f),
        BottleShape.Round => (0.74f, 0.2f, 0.45f),
        _ => (0.6f, 0.25f, 0.45f),
    };
}
