/// <summary>
/// Names of the shapes and icons the screens ask the painter for (an image's sprite). Shapes are
/// drawn in the image's colour; an unknown name draws the plain colour.
/// </summary>
public static class UiSprites
{
    /// <summary>A rectangle with corners rounded by 40 canvas units (panels, cards).</summary>
    public const string Rounded = "ui/rounded";
    /// <summary>Corners rounded by half the height (buttons, strips, bars).</summary>
    public const string Pill = "ui/pill";
    public const string Circle = "ui/circle";
    /// <summary>The edge of a <see cref="Rounded"/> box alone, a line of 12 canvas units (markers, highlights).</summary>
    public const string Outline = "ui/outline";

    /// <summary>Wedges of light round the middle: a celebration's burst.</summary>
    public const string Rays = "ui/rays";
    public const string Coin = "ui/coin";
    /// <summary>A bottle's outline filled with its colour: a goal on the home screen.</summary>
    public const string Bottle = "ui/bottle";
    public const string IconGear = "ui/icon-gear";
    public const string IconHome = "ui/icon-home";
    public const string IconRestart = "ui/icon-restart";
    public const string IconVideo = "ui/icon-video";
    public const string IconCollection = "ui/icon-collection";
    public const string IconLock = "ui/icon-lock";
    public const string Star = "ui/star";
    /// <summary>The up arrow on a waiting block.</summary>
    public const string ArrowUp = "arrow_up";
}
