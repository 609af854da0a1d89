/*
 * Checks that the board's feedbacks name only known clips and that the sound switch really
 * silences a turn. The first test only reads the clip names from the scene; the second registers a
 * clip for every name, plays a clearing turn and counts the voices in each frame.
 */
using Engine.Audio;
using Engine.Feedback;

public class BoardSoundTests
{
    /// <summary>Every clip the host makes, silent and a second long.</summary>
    static void RegisterCatalogue()
    {
        foreach (var name in ClipNames.All) ClipLibrary.Register(new AudioClip(name, 1000, 1, new short[1000]));
    }

    [Fact]
    public void Every_sound_of_the_board_is_a_clip_of_the_catalogue()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        // Inactive players are included, as their sounds would otherwise go unchecked. The two
        // Contains below keep an empty set from passing.
        var named = w.Scene.FindAll<FeedbackPlayer>(includeInactive: true)
            .SelectMany(p => p.Effects.OfType<PlaySoundEffect>())
            .Select(s => s.Clip)
            .ToHashSet();
        Assert.Contains(ClipNames.BlockMove, named);
        Assert.Contains(ClipNames.BlockFall, named);
        Assert.Empty(named.Except(ClipNames.All));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clearing_turn_is_heard_while_the_sound_switch_is_on_and_asks_for_no_missing_clip(bool soundOn)
    {
        RegisterCatalogue();
        using var w = new BoardWorld();
        GameSettings.Default.Get<AudioSettingSavable>().Value = soundOn;
        w.StartLevel();
        w.Layout("4===3==.", "...1");
        var clearing = w.Grid.clearingLineFeedback!.Find<PlaySoundEffect>()!.Source;
        var loudest = 0;
        using var log = Engine.Log.Capture();
        w.Drag(3, 1, 4);
        // Waits at most 240 frames for row 0 to be listed for clearing; the extra step after the
        // loop lets its sound start.
        for (var i = 0; i < 240 && !w.Grid.linesToClear.Contains(0); i++)
        {
            w.Step();
            loudest = Math.Max(loudest, w.Scene.Audio.VoiceCount);
        }
        w.Step();
        loudest = Math.Max(loudest, w.Scene.Audio.VoiceCount);
        // The setting is shared through GameSettings.Default, so it is switched back on before any
        // assertion can end the test.
        GameSettings.Default.Get<AudioSettingSavable>().Value = true;
        if (!soundOn)
        {
            Assert.Equal(0, loudest);
            return;
        }
        Assert.True(clearing.IsPlaying, "the clearing pass made no sound");
        Assert.True(loudest >= 2, "the move and the clear were not both heard");
        Assert.DoesNotContain(log.Texts(Engine.LogLevel.Warning), t => t.Contains("no sound clip"));
    }
}
