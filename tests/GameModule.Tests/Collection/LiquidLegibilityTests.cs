using Engine;
using Engine.Content;

namespace GameModule.Tests.Collections;

/// <summary>The liquids are what the player reads: no theme may make two of them, or a liquid and the board, harder to tell apart than the game's own look does.</summary>
public sealed class LiquidLegibilityTests
{
    // Where the glass shows most of itself, across the streak of light on a block's face.
    const float GlassShowing = 0.4f;

    static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    static Color ThroughGlass(Color liquid, Color glass)
    {
        var alpha = GlassShowing * glass.A;
        return Color.Lerp(liquid, glass * 0.9f, alpha) with { A = 1f };
    }

    static (float Between, float AgainstBoard) Legibility(ThemeLook look)
    {
        var seen = LiquidColors.Names.Select(n => ThroughGlass(BoardPalette.Side(n), look.Glass)).ToList();
        var between = float.MaxValue;
        for (var i = 0; i < seen.Count; i++)
            for (var j = i + 1; j < seen.Count; j++) between = MathF.Min(between, Distance(seen[i], seen[j]));
        var againstBoard = LiquidColors.Names.Min(n => Distance(BoardPalette.Side(n), look.FrameBack));
        return (between, againstBoard);
    }

    [Fact]
    public void Every_theme_keeps_the_liquids_as_distinct_as_the_default_look()
    {
        var themes = CollectionContent.Read(Path.Combine(Resources.ContentRoot, CollectionContent.Folder), out _).Templates;
        var floor = Legibility(ThemeLook.Default);
        foreach (var theme in themes)
        {
            var (between, againstBoard) = Legibility(theme.look);
            var id = theme.GetComponent<Collectible>()!.UniqueId;
            Assert.True(between >= floor.Between - 1e-4f, $"{id}: liquids {between:0.000} apart, the default keeps {floor.Between:0.000}");
            Assert.True(againstBoard >= floor.AgainstBoard - 1e-4f, $"{id}: a liquid {againstBoard:0.000} from the board, the default keeps {floor.AgainstBoard:0.000}");
        }
    }
}
