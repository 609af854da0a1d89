using Engine;
using Engine.Hosting;
using Ostrin;

/// <summary>
/// A level costs nothing to play once it has settled: what its play uses (blocks, bubbles, splashes,
/// pop-ups, the tutorial's hand) is built while it starts, and only reused after. A player's first
/// level, the tutorial, most of all: there nothing has been played before to build it.
/// </summary>
public class LevelBuildsNothingTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void Levels_played_past_their_first_second_build_no_scene_object(int seed, int levels)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        Prefs.DeleteAll();
        EventBus.Reset();
        using var level = new LevelInPlay(host.Scene.Time);
        var player = new AutoPlayer(host.Scene, levels, TextWriter.Null);
        GameScene.Build(host.Scene, new GameStart(Seed: seed));
        var known = new HashSet<SceneObject>();
        var built = new List<string>();
        var watched = 0;
        for (var frame = 0; frame < 60_000 && !player.IsDone; frame++)
        {
            var settled = level.IsSettled;
            AutoplayFrames.Run(player, () => host.Frame(AutoplayFrames.StepsPerFrame));
            // Known from the frame a level starts until it has settled; after that, anything new was built in play.
            if (!level.IsPlaying) continue;
            if (!settled || known.Count == 0) Note(host.Scene, known, null);
            else
            {
                Note(host.Scene, known, built);
                watched++;
            }
        }

        Assert.True(player.IsDone, "the player did not finish its levels");
        Assert.True(watched > 100, $"only {watched} settled frames watched");
        Assert.Empty(built);
    }

    static void Note(Scene scene, HashSet<SceneObject> known, List<string>? built)
    {
        for (var i = 0; i < scene.Roots.Count; i++) Note(scene.Roots[i], known, built);
    }

    static void Note(SceneObject o, HashSet<SceneObject> known, List<string>? built)
    {
        if (known.Add(o) && built is not null) built.Add(o.Parent is { } parent ? $"{parent.Name}/{o.Name}" : o.Name);
        for (var i = 0; i < o.Children.Count; i++) Note(o.Children[i], known, built);
    }
}
