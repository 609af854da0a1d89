using System.Numerics;
using Engine;

/// <summary>The look of every screen in one place: colours, text sizes and the sizes of the common controls.</summary>
public static class UiStyle
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static readonly Color Backdrop = new(0.06f, 0.07f, 0.18f, 0.72f);
    public static readonly Color Card = Color.FromHex("#FFF8EE");
    public static readonly Color CardShadow = new(0.1f, 0.05f, 0.2f, 0.25f);
    public static readonly Color Ribbon = Color.FromHex("#7C4DFF");
    public static readonly Color Title = Color.FromHex("#3A2C5A");
    public static readonly Color Body = Color.FromHex("#5E5478");
    public static readonly Color OnButton = Color.White;
    public static readonly Color Primary = Color.FromHex("#37C978");
    public static readonly Color Secondary = Color.FromHex("#3D8BFF");
    public static readonly Color Reward = Color.FromHex("#FF9F1C");
    public static readonly Color Quiet = Color.FromHex("#B7AEC9");
    public static readonly Color Danger = Color.FromHex("#FF5A5F");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Strip = new(0.12f, 0.1f, 0.3f, 0.55f);
    public static readonly Color BarTrack = new(1f, 1f, 1f, 0.25f);
    public static readonly Color TransitionCover = Color.FromHex("#5B3FD9");
    public static readonly Color SwitchOff = Color.FromHex("#D8D2E4");

    public const float TitleSize = 72f;
    public const float HeadingSize = 64f;
    public const float BodySize = 44f;
    public const float ButtonTextSize = 56f;
    public const float SmallTextSize = 36f;

    /// <summary>The canvas stops shrinking where the smallest text reaches the least readable height.</summary>
    public const float LeastScale = Engine.UI.TextLabel.SmallestPixelSize / SmallTextSize;

    public static readonly Vector2 BigButton = new(620f, 170f);
    public static readonly Vector2 Button = new(560f, 150f);
    public static readonly Vector2 RoundButton = new(130f, 130f);
    public const float CardWidth = 920f;

    /// <summary>Canvas units at the top of the screen that the currency strip holds.</summary>
    public const float StripReserve = 170f;

    /// <summary>The least room between a card and the screen's edge.</summary>
    public const float ScreenMargin = 20f;
}
