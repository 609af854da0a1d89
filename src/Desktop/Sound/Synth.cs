using Engine.Audio;

namespace Desktop.Sound;

enum Wave { Sine, Triangle, SoftSquare, Bell }

/// <summary>
/// Draws one mono clip sample by sample: tones with pitch sweeps and plucked envelopes, filtered
/// noise. Writes past the end wrap round to the start, so a loop's tails flow into its head. The
/// drawing is noted first and done on a worker thread once the clip's task is started (see
/// <see cref="ToClip"/>), so the game starts while its sounds are still being made.
/// </summary>
sealed class Synth
{
    public const int Rate = 44100;
    /// <summary>Every clip is made this much quieter than asked: a clearing row plays a pop per block, a splash and a fill at once, and their sum must not clip.</summary>
    const float Headroom = 0.6f;

    readonly float[] samples;
    readonly List<Action> steps = new();
    readonly Random random = new(7); // the same sounds on every run

    public Synth(float seconds) => samples = new float[(int)(seconds * Rate)];

    /// <summary>A note: attack in seconds, then an exponential decay at <paramref name="decay"/> per second.</summary>
    public Synth Tone(float start, float duration, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 6f)
    {
        steps.Add(() => DrawTone(start, duration, fromHz, toHz, volume, wave, attack, decay));
        return this;
    }

    void DrawTone(float start, float duration, float fromHz, float toHz, float volume, Wave wave, float attack, float decay)
    {
        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var along = (float)i / count;
            var hz = fromHz * MathF.Pow(toHz / fromHz, along); // even in pitch, as ears hear it
            phase += hz / Rate;
            Add(first + i, Shape(wave, phase) * Envelope(t, duration, attack, decay) * volume);
        }
    }

    /// <summary>Noise through a one-pole low-pass whose opening sweeps from one share of the band to another.</summary>
    public Synth Noise(float start, float duration, float volume, float openFrom, float openTo, float attack = 0.003f, float decay = 12f)
    {
        steps.Add(() => DrawNoise(start, duration, volume, openFrom, openTo, attack, decay));
        return this;
    }

    void DrawNoise(float start, float duration, float volume, float openFrom, float openTo, float attack, float decay)
    {
        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var open = openFrom + (openTo - openFrom) * i / count;
            low += (random.NextSingle() * 2f - 1f - low) * open;
            Add(first + i, low * Envelope(t, duration, attack, decay) * volume);
        }
    }

    /// <summary>Several notes at once.</summary>
    public Synth Chord(float start, float duration, float volume, Wave wave, float attack, float decay, params float[] hz)
    {
        foreach (var f in hz) Tone(start, duration, f, f, volume / hz.Length, wave, attack, decay);
        return this;
    }

    /// <summary>
    /// The clip, silent until a worker has drawn it and scaled its loudest sample to <paramref name="peak"/>;
    /// the drawing waits for its <see cref="AudioClip.Made"/> task to be started.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.8f) => new(name, Rate, 1, samples, new Task(() => Draw(peak)));

    void Draw(float peak)
    {
        foreach (var step in steps) step();
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (var i = 0; i < samples.Length; i++) samples[i] *= peak * Headroom / max;
    }

    /// <summary>Semitones from A4 (440 Hz).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    void Add(int index, float value) => samples[index % samples.Length] += value;

    static float Envelope(float t, float duration, float attack, float decay)
    {
        var rise = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
        var release = MathF.Min(1f, (duration - t) / 0.01f); // no click at the end
        return rise * MathF.Exp(-t * decay) * MathF.Max(0f, release);
    }

    static float Shape(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.SoftSquare => MathF.Tanh(MathF.Sin(p * MathF.Tau) * 3f) * 0.7f,
            Wave.Bell => MathF.Sin(p * MathF.Tau) + 0.35f * MathF.Sin(p * MathF.Tau * 2.76f) + 0.15f * MathF.Sin(p * MathF.Tau * 5.4f),
            _ => 0f,
        };
    }
}
