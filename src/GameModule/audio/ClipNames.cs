/// <summary>The names of every clip of the game: the host makes each, and game code names its sounds with these.</summary>
public static class ClipNames
{
    // The board.
    public const string BlockMove = "block_move";
    /// <summary>
    /// These are compile-time constants, so assemblies that use one hold a copy of its text and
    /// must be rebuilt when the text changes.
    /// </summary>
    public const string BlockReturn = "block_return";
    public const string BlockFall = "block_fall";
    public const string BlockClear = "block_clear";
    public const string Rise = "rise";
    public const string ClearStart = "clear_start";
    public const string Revive = "revive";
    /// <summary>
    /// Code that builds a combo name from a number must stay within 1 to 3: "combo_3" is listed,
    /// while "combo_0" or "combo_4" matches no name here.
    /// </summary>
    public const string Combo1 = "combo_1";
    public const string Combo2 = "combo_2";
    public const string Combo3 = "combo_3";
    public const string WarningA = "warning_a";
    public const string WarningB = "warning_b";
    public const string WarningC = "warning_c";
    public const string BubbleSplash = "bubble_splash";
    public const string BottleFill = "bottle_fill";
    public const string BottleFull = "bottle_full";
    public const string RowFull = "row_full";
    public const string TutorialStart = "tutorial_start";
    public const string TutorialPoint = "tutorial_point";
    public const string TutorialStep = "tutorial_step";
    public const string TutorialComplete = "tutorial_complete";

    // Screens and meta-game.
    public const string ButtonClick = "button_click";
    public const string LevelComplete = "level_complete";
    public const string LevelFailed = "level_failed";
    public const string Currency = "currency";
    public const string Reward = "reward";
    public const string Collectible = "collectible";
    public const string Celebration = "celebration";

    // Loops.
    public const string Music = "music";
    /// <summary>
    /// Only the grouping sets the loops apart. The list below carries no such mark, so code walking
    /// it must compare names to tell a loop from a one-shot.
    /// </summary>
    public const string Ambient = "ambient";

    /// <summary>
    /// Kept by hand in declaration order, with each constant above entered once. A new constant
    /// must be added here as well, or code that walks this list will miss it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        BlockMove, BlockReturn, BlockFall, BlockClear, Rise, ClearStart, Revive, Combo1, Combo2, Combo3,
        WarningA, WarningB, WarningC, BubbleSplash, BottleFill, BottleFull, RowFull,
        TutorialStart, TutorialPoint, TutorialStep, TutorialComplete,
        ButtonClick, LevelComplete, LevelFailed, Currency, Reward, Collectible, Celebration, Music, Ambient,
    ];
}
