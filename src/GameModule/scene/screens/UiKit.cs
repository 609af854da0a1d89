using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Small builders of the screens' parts: rectangles, images, localised labels, buttons, switches.</summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="position"/> from the anchor point.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.AddChild(name);
        var rect = RectTransform.On(o);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>A rectangle over the whole parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        RectTransform.On(o).Stretch();
        return o;
    }

    public static Image Image(SceneObject o, Color color, string? sprite = null, bool raycastTarget = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Image Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null) =>
        Image(Rect(parent, name, anchor, position, size), color, sprite);

    /// <summary>A label whose authored text is a localisation key, translated by its <see cref="LocalizeText"/>.</summary>
    public static TextLabel Label(SceneObject o, string key, float fontSize, Color color)
    {
        var label = Text(o, key, fontSize, color);
        o.AddComponent<LocalizeText>();
        return label;
    }

    public static TextLabel Label(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color) =>
        Label(Rect(parent, name, anchor, position, size), key, fontSize, color);

    /// <summary>A label a component writes itself (numbers, formats it localises on its own).</summary>
    public static TextLabel Text(SceneObject o, string text, float fontSize, Color color)
    {
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = MathF.Min(label.MinFontSize, fontSize);
        return label;
    }

    /// <summary>A pill button with a localised caption.</summary>
    public static Button Button(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var button = ButtonBase(parent, name, anchor, position, size, color, UiSprites.Pill);
        // Off the pill's round ends, so a long caption shrinks before it touches them.
        Label(Rect(button.Object, "Label", Center, Vector2.Zero, size - new Vector2(size.Y * 0.5f, 0f)), key, UiStyle.ButtonTextSize, UiStyle.OnButton);
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, Color color)
    {
        var button = ButtonBase(parent, name, anchor, position, UiStyle.RoundButton, color, UiSprites.Circle);
        Image(Rect(button.Object, "Icon", Center, Vector2.Zero, UiStyle.RoundButton * 0.55f), UiStyle.OnButton, icon);
        return button;
    }

    static Button ButtonBase(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string sprite)
    {
        var o = Rect(parent, name, anchor, position, size);
        Image(o, color, sprite, raycastTarget: true);
        return o.AddComponent<Button>();
    }

    /// <summary>An on/off switch: a pill track with a knob, the knob's fill shown while on.</summary>
    public static Toggle Switch(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var o = Rect(parent, name, anchor, position, new Vector2(180f, 96f));
        Image(o, UiStyle.SwitchOff, UiSprites.Pill, raycastTarget: true);
        var on = Image(Stretch(o, "On"), UiStyle.Primary, UiSprites.Pill);
        var knob = Image(o, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(80f), Color.White, UiSprites.Circle).Object.AddComponent<SwitchKnob>();
        var toggle = o.AddComponent<Toggle>();
        toggle.Graphic = on;
        knob.toggle = toggle;
        knob.offX = -42f;
        knob.onX = 42f;
        return toggle;
    }

    /// <summary>A row of a card, <paramref name="y"/> below its top: a localised caption on the left, a switch on the right.</summary>
    public static Toggle SwitchRow(SceneObject card, string name, string key, float y)
    {
        var row = Rect(card, name, Top, new Vector2(0f, y), new Vector2(760f, 120f));
        Label(row, "Label", key, new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(460f, 100f), UiStyle.HeadingSize, UiStyle.Title)
            .Alignment = Alignment.MiddleLeft;
        return Switch(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-100f, 0f));
    }

    /// <summary>A content group over the whole of <paramref name="panel"/>: what a <see cref="Panel"/> shows and hides.</summary>
    public static ContentGroup Content(SceneObject panel) => Stretch(panel, "Content").AddComponent<ContentGroup>();

    /// <summary>A darkened full-screen backdrop that keeps touches from what lies beneath.</summary>
    public static Image Backdrop(SceneObject parent) => Image(Stretch(parent, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);

    /// <summary>
    /// A rounded card with a soft shadow that keeps inside a short screen; returns what goes on the
    /// card: a rectangle of the authored size, scrolled when the card is shorter.
    /// </summary>
    /// <param name="belowStrip">False for a screen drawn over the currency strip, which may use the top.</param>
    public static SceneObject Card(SceneObject parent, string name, Vector2 position, Vector2 size, bool belowStrip = true) =>
        Card(parent, name, Center, position, size, belowStrip);

    public static SceneObject Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool belowStrip = true)
    {
        var shadowOffset = new Vector2(0f, -18f);
        var shadow = Image(parent, name + " Shadow", anchor, position + shadowOffset, size, UiStyle.CardShadow, UiSprites.Rounded);
        var card = Rect(parent, name, anchor, position, size);
        Image(card, UiStyle.Card, UiSprites.Rounded, raycastTarget: true);
        var viewport = Stretch(card, "Viewport");
        Image(viewport, Color.Clear, raycastTarget: true);
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Rect(viewport, "Card Content", Top, Vector2.Zero, size);
        scroll.Content = RectTransform.On(content);
        var fit = card.AddComponent<CardFit>();
        fit.card = RectTransform.On(card);
        fit.shadow = shadow.RectTransform;
        fit.authoredSize = size;
        fit.authoredPosition = position;
        fit.shadowOffset = shadowOffset;
        fit.topMargin = (belowStrip ? UiStyle.StripReserve : UiStyle.ScreenMargin) + RibbonHeight * 0.5f;
        fit.bottomMargin = UiStyle.ScreenMargin;
        return content;
    }

    const float RibbonHeight = 150f;

    /// <summary>A ribbon with a localised title across the top edge of a card.</summary>
    /// <param name="localized">False for a title a component writes itself (a format it fills in).</param>
    public static TextLabel Ribbon(SceneObject card, string key, bool localized = true)
    {
        var size = new Vector2(UiStyle.CardWidth * 0.88f, RibbonHeight);
        // On the card's frame, over the scrolled content, so it stays in sight.
        var frame = card.GetComponentInParent<CardFit>()?.Object ?? card;
        var ribbon = Image(frame, "Ribbon", Top, Vector2.Zero, size, UiStyle.Ribbon, UiSprites.Pill);
        // Kept off the pill's round ends, so a long title shrinks before it touches them.
        var title = Rect(ribbon.Object, "Title", Center, Vector2.Zero, size - new Vector2(size.Y, 20f));
        return localized ? Label(title, key, UiStyle.TitleSize, UiStyle.OnButton) : Text(title, key, UiStyle.TitleSize, UiStyle.OnButton);
    }
}
