using Engine.Audio;
using static Desktop.Sound.Synth;

namespace Desktop.Sound;

/// <summary>
/// Makes every clip the game names, in code, and puts them in the clip library. The clips are
/// there at once, for the scene to take; their sound follows from a worker thread, which a window
/// holds back until its first frame is shown (the drawing takes more than a second of processor).
/// </summary>
static class SoundBank
{
    // Notes as semitones from A4.
    const int C4 = -9, D4 = -7, E4 = -5, F4 = -4, G4 = -2, A4 = 0, B4 = 2, C5 = 3, E5 = 7, G5 = 10, C6 = 15, E6 = 19, G6 = 22;

    /// <summary>Registers every clip, drawn once <paramref name="drawFrom"/> completes (at once without it); the task completes once all of them sound.</summary>
    public static Task RegisterAll(Task? drawFrom = null)
    {
        var clips = Make(drawFrom);
        foreach (var clip in clips) ClipLibrary.Register(clip);
        return Task.WhenAll(clips.Select(c => c.Made));
    }

    /// <summary>Every clip, drawn once <paramref name="drawFrom"/> completes (at once without it).</summary>
    public static IReadOnlyList<AudioClip> Make(Task? drawFrom = null)
    {
        // The first screen's loops on one worker, the effects beside them on another: all are
        // ready about as soon as when each clip had a worker of its own, with two buffers drawn in.
        Synth[] loops = [Music(), Ambient()];
        var effects = Effects().ToList();
        var start = drawFrom ?? Task.CompletedTask;
        start.ContinueWith(_ => Synth.DrawAll(loops), TaskScheduler.Default);
        start.ContinueWith(_ => Synth.DrawAll(effects), TaskScheduler.Default);
        return [.. loops.Concat(effects).Select(s => s.Clip)];
    }

    static IEnumerable<Synth> Effects()
    {
        yield return new Synth(0.16f).Noise(0, 0.16f, 0.6f, 0.05f, 0.3f, 0.03f, 14f).Tone(0, 0.14f, 320, 520, 0.25f, Wave.Triangle, 0.02f, 16f).Named(ClipNames.BlockMove, 0.45f);
        yield return new Synth(0.2f).Tone(0, 0.09f, 520, 470, 0.5f, Wave.Triangle, 0.005f, 18f).Tone(0.08f, 0.12f, 390, 330, 0.5f, Wave.Triangle, 0.005f, 18f).Named(ClipNames.BlockReturn, 0.45f);
        yield return new Synth(0.22f).Tone(0, 0.22f, 150, 55, 1f, Wave.Sine, 0.002f, 14f).Noise(0, 0.05f, 0.5f, 0.4f, 0.1f, 0.001f, 60f).Named(ClipNames.BlockFall, 0.6f);
        yield return new Synth(0.14f).Tone(0, 0.12f, 520, 1250, 1f, Wave.Sine, 0.002f, 22f).Noise(0, 0.02f, 0.3f, 0.9f, 0.5f, 0.001f, 90f).Named(ClipNames.BlockClear, 0.55f);
        yield return new Synth(0.32f).Noise(0, 0.32f, 0.7f, 0.02f, 0.12f, 0.08f, 6f).Tone(0, 0.3f, 110, 200, 0.5f, Wave.Sine, 0.05f, 5f).Named(ClipNames.Rise, 0.4f);
        yield return Arpeggio(ClipNames.ClearStart, 0.05f, 0.35f, Wave.Bell, C6, E6, G6);
        yield return new Synth(0.8f).Tone(0, 0.8f, Note(C4), Note(C5), 0.6f, Wave.Triangle, 0.05f, 2.5f).Chord(0.3f, 0.5f, 0.7f, Wave.Bell, 0.01f, 4f, Note(C5), Note(E5), Note(G5)).Named(ClipNames.Revive, 0.6f);
        yield return Bell(ClipNames.Combo1, C6);
        yield return Bell(ClipNames.Combo2, E6);
        yield return Bell(ClipNames.Combo3, G6);
        yield return Beeps(ClipNames.WarningA, 2, Note(A4 - 12));
        yield return Beeps(ClipNames.WarningB, 2, Note(G4 - 12));
        yield return Beeps(ClipNames.WarningC, 3, Note(F4 - 12));
        yield return new Synth(0.3f).Noise(0, 0.25f, 0.7f, 0.6f, 0.05f, 0.001f, 14f).Tone(0, 0.12f, 900, 380, 0.7f, Wave.Sine, 0.002f, 20f).Named(ClipNames.BubbleSplash, 0.55f);
        yield return new Synth(0.3f).Tone(0, 0.13f, 280, 560, 0.8f, Wave.Sine, 0.005f, 10f).Tone(0.12f, 0.16f, 340, 700, 0.6f, Wave.Sine, 0.005f, 12f).Named(ClipNames.BottleFill, 0.45f);
        yield return new Synth(1f).Chord(0, 1f, 1f, Wave.Bell, 0.005f, 3.5f, Note(C5), Note(E5), Note(G5), Note(C6)).Named(ClipNames.BottleFull, 0.6f);
        yield return Bell(ClipNames.RowFull, G5);
        yield return Arpeggio(ClipNames.TutorialStart, 0.09f, 0.5f, Wave.Sine, C5, E5, G5);
        yield return Bell(ClipNames.TutorialPoint, E5);
        yield return Bell(ClipNames.TutorialStep, G5);
        yield return Arpeggio(ClipNames.TutorialComplete, 0.08f, 0.6f, Wave.Bell, C5, E5, G5, C6);
        yield return new Synth(0.06f).Tone(0, 0.05f, 1400, 900, 0.8f, Wave.Sine, 0.001f, 60f).Noise(0, 0.01f, 0.3f, 0.9f, 0.9f, 0.0005f, 200f).Named(ClipNames.ButtonClick, 0.4f);
        yield return Fanfare();
        yield return Sad();
        yield return new Synth(0.35f).Tone(0, 0.08f, Note(B4 + 12), Note(B4 + 12), 0.6f, Wave.SoftSquare, 0.002f, 20f).Tone(0.07f, 0.28f, Note(E6), Note(E6), 0.6f, Wave.SoftSquare, 0.002f, 9f).Named(ClipNames.Currency, 0.4f);
        yield return Arpeggio(ClipNames.Reward, 0.06f, 0.5f, Wave.Bell, C5, E5, G5, C6, E6);
        yield return Arpeggio(ClipNames.Collectible, 0.1f, 0.7f, Wave.Bell, G5, C6, E6);
        yield return Celebration();
    }

    static Synth Bell(string name, int note) => new Synth(0.5f).Tone(0, 0.5f, Note(note), Note(note), 1f, Wave.Bell, 0.002f, 7f).Named(name, 0.5f);

    static Synth Arpeggio(string name, float step, float ring, Wave wave, params int[] notes)
    {
        var synth = new Synth(step * notes.Length + ring);
        for (var i = 0; i < notes.Length; i++) synth.Tone(i * step, ring, Note(notes[i]), Note(notes[i]), 1f, wave, 0.003f, 6f);
        return synth.Named(name, 0.55f);
    }

    static Synth Beeps(string name, int count, float hz)
    {
        var synth = new Synth(count * 0.18f + 0.1f);
        for (var i = 0; i < count; i++) synth.Tone(i * 0.18f, 0.13f, hz, hz, 1f, Wave.SoftSquare, 0.01f, 8f);
        return synth.Named(name, 0.4f);
    }

    static Synth Fanfare()
    {
        var synth = new Synth(1.6f);
        int[] run = [C5, E5, G5];
        for (var i = 0; i < run.Length; i++) synth.Tone(i * 0.12f, 0.3f, Note(run[i]), Note(run[i]), 0.7f, Wave.Triangle, 0.005f, 6f);
        synth.Chord(0.36f, 1.24f, 1.2f, Wave.Bell, 0.01f, 2.2f, Note(C5), Note(E5), Note(G5), Note(C6));
        synth.Chord(0.36f, 1.24f, 0.5f, Wave.Triangle, 0.02f, 2f, Note(C4), Note(G4));
        return synth.Named(ClipNames.LevelComplete, 0.65f);
    }

    /// <summary>A party popper: a short burst of air, then sparkles falling down the scale.</summary>
    static Synth Celebration()
    {
        var synth = new Synth(1.1f).Noise(0, 0.09f, 0.8f, 0.7f, 0.2f, 0.002f, 30f);
        int[] sparkles = [G6, E6, C6, G5, E6, C6];
        for (var i = 0; i < sparkles.Length; i++) synth.Tone(0.06f + i * 0.07f, 0.45f, Note(sparkles[i]), Note(sparkles[i]), 0.45f, Wave.Bell, 0.002f, 9f);
        return synth.Named(ClipNames.Celebration, 0.5f);
    }

    static Synth Sad()
    {
        var synth = new Synth(1.4f);
        int[] fall = [G4, F4 + 1, F4, E4];
        for (var i = 0; i < fall.Length; i++)
        {
            var last = i == fall.Length - 1;
            var f = Note(fall[i]);
            synth.Tone(i * 0.28f, last ? 0.56f : 0.3f, f, last ? f * 0.94f : f, 0.8f, Wave.Triangle, 0.02f, last ? 2.5f : 4f);
        }
        return synth.Named(ClipNames.LevelFailed, 0.55f);
    }

    /// <summary>A calm four-chord loop: soft pads, a low root and a slow plucked arpeggio, 12.8 s round.</summary>
    static Synth Music()
    {
        const float Beat = 0.8f;
        var synth = new Synth(Beat * 16);
        int[][] chords = [[C4, E4, G4], [A4 - 12, C4, E4], [F4 - 12, A4 - 12, C4], [G4 - 12, B4 - 12, D4]];
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 4 * Beat;
            var chord = chords[bar];
            foreach (var n in chord) synth.Tone(start, 4.6f * Beat, Note(n), Note(n), 0.16f, Wave.Triangle, 0.9f, 0.35f);
            synth.Tone(start, 4 * Beat, Note(chord[0] - 12), Note(chord[0] - 12), 0.22f, Wave.Sine, 0.05f, 0.5f);
            for (var step = 0; step < 8; step++)
            {
                var n = chord[step % 3] + (step >= 4 ? 12 : 0) + 12;
                synth.Tone(start + step * Beat * 0.5f, 1.2f, Note(n), Note(n), 0.08f, Wave.Bell, 0.004f, 3.5f);
            }
        }
        return synth.Named(ClipNames.Music, 0.35f);
    }

    /// <summary>A soft bed of deep noise that swells slowly, 12 s round.</summary>
    static Synth Ambient()
    {
        var synth = new Synth(12f);
        for (var i = 0; i < 6; i++) synth.Noise(i * 2f, 4f, 0.5f, 0.01f, 0.02f, 1.8f, 0.25f);
        return synth.Named(ClipNames.Ambient, 0.2f);
    }
}
