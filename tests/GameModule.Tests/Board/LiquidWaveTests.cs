using Engine.Rendering;

/// <summary>The liquid in a block swings gently up to its top level and back while the block is on the board.</summary>
public class LiquidWaveTests
{
    [Fact]
    public void A_blocks_liquid_swings_between_its_start_level_and_the_top_level_once_each_wave_time()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        var wobble = w.Grid.AllBlocks.First(b => b.Row >= 0).wobblingScript!;
        var liquid = wobble.Object.GetComponent<MeshRenderer>()!.Material;
        var levels = new List<float>();
        for (var t = 0f; t < 2.5f * wobble.waveTime; t += BoardWorld.Frame)
        {
            w.Step();
            levels.Add(liquid.GetFloat("_Fill"));
        }

        var top = levels.IndexOf(levels.Max());
        var bottom = levels.IndexOf(levels.Min());
        Assert.InRange(levels.Max(), wobble.to - 0.001f, wobble.to + 1e-6f);
        Assert.True(levels.Min() < wobble.to - 0.01f, $"the liquid stays at {levels.Min()}..{levels.Max()}");
        Assert.InRange(Math.Abs(top - bottom) * BoardWorld.Frame, wobble.waveTime - 0.05f, wobble.waveTime + 0.05f);
    }
}
