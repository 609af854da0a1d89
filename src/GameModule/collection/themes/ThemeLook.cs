using Engine;

/// <summary>
/// How a theme makes the game look: the camera's background and the shapes behind the board, the
/// board's frame, the blocks' glass, and the bottles' shape and glass. The liquids never change:
/// they are what the player reads.
/// </summary>
public sealed record ThemeLook
{
    public Color Background { get; init; } = new(0.08f, 0.1f, 0.16f);
    public BackdropPattern Pattern { get; init; }
    public Color PatternColor { get; init; } = Color.White.WithAlpha(0.06f);
    public Color FrameBack { get; init; } = new(0.13f, 0.16f, 0.25f);
    public Color FrameTray { get; init; } = new(0.09f, 0.11f, 0.18f);
    /// <summary>The band round the board; clear for none.</summary>
    public Color FrameRim { get; init; } = Color.Clear;
    /// <summary>Corner radius of the frame, in cells.</summary>
    public float FrameCorner { get; init; } = 0.05f;
    public Color Glass { get; init; } = Color.White;
    public BottleShape BottleShape { get; init; }
    public Color BottleGlass { get; init; } = Color.White;

    /// <summary>The look of a scene no theme has touched.</summary>
    public static readonly ThemeLook Default = new();
}
