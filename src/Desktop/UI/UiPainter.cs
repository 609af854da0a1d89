using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Desktop.UI;

/// <summary>
/// Paints the scene's UI over the 3D view, in the UI's own draw order. Some sprite names draw
/// shapes and icons of the painter's own (<see cref="ShapeSprites"/>); other names are pictures,
/// and a missing picture draws the plain colour. A control's own background without a sprite is a
/// rounded panel. A pressed control shrinks a little and darkens; a disabled one fades.
/// </summary>
sealed class UiPainter : IUiVisitor, IDisposable
{
    const float PressedScale = 0.95f;
    /// <summary>The least share of the screen a shape covers to be painted with the flat program.</summary>
    const float FlatShare = 0.1f;

    readonly FontSet font;
    readonly SpriteCache sprites;
    readonly PaintShaders shaders = new();
    readonly Dictionary<TextLabel, TextLayout> layouts = new();
    float screenHeight, screenArea;
    Rect? scissor;

    public UiPainter(FontSet font, string picturesFolder)
    {
        this.font = font;
        sprites = new SpriteCache(picturesFolder);
    }

    /// <summary>Uploads the font as soon as its worker has made it, so the first frame need not.</summary>
    public void Prepare() => _ = font.Font;

    public void Paint(Scene scene)
    {
        screenHeight = scene.Input.ScreenSize.Y;
        screenArea = scene.Input.ScreenSize.X * screenHeight;
        var shapes = Raylib.GetShapesTexture();
        var shapesRect = Raylib.GetShapesTextureRectangle();
        var atlas = font.Font.Texture;
        if (font.WhiteTexel is { } white) Raylib.SetShapesTexture(atlas, white);
        scene.Ui.Walk(this);
        SetClip(null);
        shaders.EndPaint();
        if (scene.Ui.Focus.Focused is { } focused) FocusRing.Draw(focused, screenHeight, scene.Time.UnscaledTime);
        Raylib.SetShapesTexture(shapes, shapesRect);
    }

    public void Visit(in UiDrawItem item)
    {
        if (item.Opacity <= 0f) return;
        SetClip(item.Clipped ? item.Clip : null);
        var rect = item.ScreenRect;
        var pivot = item.Pivot;
        var tint = 1f;
        var alpha = item.Opacity;
        switch (item.Control?.State)
        {
            case VisualState.Pressed:
                var centre = item.Control.RectTransform.ScreenRect.Center;
                rect = new Rect(centre + (rect.Min - centre) * PressedScale, rect.Size * PressedScale);
                pivot = centre + (pivot - centre) * PressedScale;
                tint = 0.85f;
                break;
            case VisualState.Disabled:
                alpha *= 0.5f;
                break;
        }

        var rotated = MathF.Abs(item.Rotation) > 0.01f;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, screenHeight - pivot.Y, 0);
            Rlgl.Rotatef(-item.Rotation, 0, 0, 1);
            Rlgl.Translatef(-pivot.X, -(screenHeight - pivot.Y), 0);
        }
        var scale = MathF.Abs(item.Scale.Y);
        switch (item.Element)
        {
            case Image image: DrawImage(image, item, TopDown(rect), Shade(image.Color, tint, alpha), scale); break;
            case TextLabel label: DrawText(label, TopDown(rect), Shade(label.Color, tint, alpha), scale, scale / item.Canvas.ScaleFactor); break;
        }
        if (rotated) Rlgl.PopMatrix();
    }

    void DrawImage(Image image, in UiDrawItem item, Rectangle box, Raylib_cs.Color color, float scale)
    {
        if (image.FillAmount < 1f) box.Width *= image.FillAmount;
        if (box.Width <= 0 || box.Height <= 0) return;
        var ownBackground = item.Control is { } control && control.Object == image.Object;
        var sprite = image.Sprite ?? (ownBackground ? UiSprites.Rounded : null);
        // Switching program ends a draw, which costs the main thread more than the software GL's
        // threads save on a small shape: only shapes over a large share of the screen go flat.
        if (box.Width * box.Height >= screenArea * FlatShare) shaders.Flat();
        else shaders.Textured();
        if (ShapeSprites.TryDraw(sprite, box, color, scale)) return;
        if (sprite is null || sprites.Get(sprite) is not { } texture)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        shaders.Textured();
        var source = new Rectangle(0, 0, texture.Width * (image.FillAmount < 1f ? image.FillAmount : 1f), texture.Height);
        if (image.PreserveAspect) box = Fit(box, source.Width / source.Height);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0, color);
    }

    void DrawText(TextLabel label, Rectangle box, Raylib_cs.Color color, float scale, float animatedScale)
    {
        if (label.Text.Length == 0) return;
        shaders.Textured();
        if (!layouts.TryGetValue(label, out var layout)) layouts[label] = layout = new TextLayout();
        layout.Update(font, label, box.Width, box.Height, scale, animatedScale);
        var lineHeight = layout.LineHeight;
        var block = layout.Lines.Count * lineHeight;
        var y = box.Y + (box.Height - block) * (1f - label.Alignment.Vertical()) + (lineHeight - layout.Size) * 0.5f;
        var h = label.Alignment.Horizontal();
        // Light text gets a soft shadow so it reads on bright panels and on the board alike.
        var shadow = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f > 150f;
        var shadowColor = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.3f));
        var drop = MathF.Max(1f, layout.Size * 0.05f);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = box.X + (box.Width - layout.Widths[i]) * h;
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (shadow) font.Draw(layout.Lines[i], at + new Vector2(0, drop), layout.Size, shadowColor);
            font.Draw(layout.Lines[i], at, layout.Size, color);
        }
    }

    /// <summary>Forgets layouts of labels that are gone, so the cache follows the scene.</summary>
    public void Forget(SceneObject destroyed)
    {
        foreach (var c in destroyed.Components)
            if (c is TextLabel label) layouts.Remove(label);
    }

    static Rectangle Fit(Rectangle box, float aspect)
    {
        if (box.Width / box.Height > aspect)
        {
            var w = box.Height * aspect;
            return new Rectangle(box.X + (box.Width - w) * 0.5f, box.Y, w, box.Height);
        }
        var h = box.Width / aspect;
        return new Rectangle(box.X, box.Y + (box.Height - h) * 0.5f, box.Width, h);
    }

    Rectangle TopDown(Rect r) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    static Raylib_cs.Color Shade(Engine.Color c, float tint, float alpha) =>
        new Engine.Color(c.R * tint, c.G * tint, c.B * tint, c.A * alpha).ToRaylib();

    void SetClip(Rect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(screenHeight - c.Y - c.Height), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    public void Dispose()
    {
        font.Dispose();
        sprites.Dispose();
        shaders.Dispose();
    }
}
