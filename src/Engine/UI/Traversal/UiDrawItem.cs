using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One graphic as it lands on screen, in pixels with the origin at the bottom-left. The box is
/// <see cref="ScreenRect"/> turned by <see cref="Rotation"/> about <see cref="Pivot"/>;
/// <see cref="ToScreen"/> maps the element's own units (<see cref="LocalRect"/>) to pixels exactly.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic element, Canvas canvas, Rect localRect, Matrix3x2 toScreen, float opacity, bool blocksRays,
        Rect clip, bool clipped, Selectable? control)
    {
        Element = element;
        Canvas = canvas;
        LocalRect = localRect;
        ToScreen = toScreen;
        Opacity = opacity;
        BlocksRays = blocksRays;
        Clip = clip;
        Clipped = clipped;
        Control = control;
        var sx = new Vector2(toScreen.M11, toScreen.M12).Length();
        var sy = new Vector2(toScreen.M21, toScreen.M22).Length();
        Rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * MathEx.Rad2Deg;
        // A mirrored element keeps its box; the painter reads the flip from the sign of Scale.Y.
        Scale = new Vector2(sx, toScreen.GetDeterminant() < 0f ? -sy : sy);
        ScreenRect = new Rect(toScreen.Translation + localRect.Min * new Vector2(sx, sy), localRect.Size * new Vector2(sx, sy));
    }

    /// <summary>The <see cref="Image"/> or <see cref="TextLabel"/> to draw.</summary>
    public Graphic Element { get; }

    public Canvas Canvas { get; }

    public Rect LocalRect { get; }

    public Matrix3x2 ToScreen { get; }

    /// <summary>The box in pixels, scaled but not yet rotated.</summary>
    public Rect ScreenRect { get; }

    public Vector2 Pivot => ToScreen.Translation;

    /// <summary>Degrees, counter-clockwise (y up), about <see cref="Pivot"/>.</summary>
    public float Rotation { get; }

    /// <summary>Screen pixels per unit of the element (canvas scale times local scales): font sizes scale by Y.</summary>
    public Vector2 Scale { get; }

    /// <summary>The product of the enclosing content groups' opacity; the element's colour alpha comes on top.</summary>
    public float Opacity { get; }

    /// <summary>Every enclosing content group blocks rays.</summary>
    public bool BlocksRays { get; }

    /// <summary>The screen area it may draw in: the enclosing masks' overlap, or the whole screen.</summary>
    public Rect Clip { get; }

    /// <summary>Some mask clips it.</summary>
    public bool Clipped { get; }

    /// <summary>The nearest control at or above the element (its <see cref="Selectable.State"/> styles it), if any.</summary>
    public Selectable? Control { get; }

    /// <summary>The screen position falls inside the element's box and inside its clip area.</summary>
    public bool Contains(Vector2 screen) =>
        Clip.Contains(screen) && Matrix3x2.Invert(ToScreen, out var toLocal) && LocalRect.Contains(Vector2.Transform(screen, toLocal));
}
