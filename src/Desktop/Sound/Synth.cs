using System.IO.MemoryMappedFiles;
using Engine.Audio;

namespace Desktop.Sound;

enum Wave { Sine, Triangle, SoftSquare, Bell }

/// <summary>What a noted step adds to the clip's samples.</summary>
delegate void DrawStep(Span<float> samples);

/// <summary>
/// Draws one mono clip sample by sample: tones with pitch sweeps and plucked envelopes, filtered
/// noise. Writes past the end wrap round to the start, so a loop's tails flow into its head. The
/// drawing is noted first and done later on a worker thread (see <see cref="DrawAll"/>), so the
/// game starts while its sounds are still being made.
/// </summary>
sealed class Synth
{
    public const int Rate = 44100;
    /// <summary>Every clip is made this much quieter than asked: a clearing row plays a pop per block, a splash and a fill at once, and their sum must not clip.</summary>
    const float Headroom = 0.6f;

    readonly short[] samples;
    readonly List<DrawStep> steps = new();
    readonly Random random = new(7); // the same sounds on every run
    readonly TaskCompletionSource made = new(TaskCreationOptions.RunContinuationsAsynchronously);
    float peak;

    public Synth(float seconds) => samples = new short[(int)(seconds * Rate)];

    /// <summary>The clip, silent until it is drawn; set by <see cref="Named"/>.</summary>
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>A note: attack in seconds, then an exponential decay at <paramref name="decay"/> per second.</summary>
    public Synth Tone(float start, float duration, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 6f)
    {
        steps.Add(s => DrawTone(s, start, duration, fromHz, toHz, volume, wave, attack, decay));
        return this;
    }

    static void DrawTone(Span<float> samples, float start, float duration, float fromHz, float toHz, float volume, Wave wave, float attack, float decay)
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
            Add(samples, first + i, Shape(wave, phase) * Envelope(t, duration, attack, decay) * volume);
        }
    }

    /// <summary>Noise through a one-pole low-pass whose opening sweeps from one share of the band to another.</summary>
    public Synth Noise(float start, float duration, float volume, float openFrom, float openTo, float attack = 0.003f, float decay = 12f)
    {
        steps.Add(s => DrawNoise(s, start, duration, volume, openFrom, openTo, attack, decay));
        return this;
    }

    void DrawNoise(Span<float> samples, float start, float duration, float volume, float openFrom, float openTo, float attack, float decay)
    {
        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var open = openFrom + (openTo - openFrom) * i / count;
            low += (random.NextSingle() * 2f - 1f - low) * open;
            Add(samples, first + i, low * Envelope(t, duration, attack, decay) * volume);
        }
    }

    /// <summary>Several notes at once.</summary>
    public Synth Chord(float start, float duration, float volume, Wave wave, float attack, float decay, params float[] hz)
    {
        foreach (var f in hz) Tone(start, duration, f, f, volume / hz.Length, wave, attack, decay);
        return this;
    }

    /// <summary>Names the clip, whose loudest sample will be <paramref name="peak"/>.</summary>
    public Synth Named(string name, float peak = 0.8f)
    {
        this.peak = peak;
        Clip = new AudioClip(name, Rate, 1, samples, made.Task);
        return this;
    }

    /// <summary>
    /// Draws the clips one after another, in their order, in one buffer of floats sized for the
    /// longest. The buffer is memory mapped from the system, so it is given back the moment the last
    /// clip is drawn: a float array that large would stay resident until a full collection, and
    /// the C heap keeps a freed block that size for later.
    /// </summary>
    public static unsafe void DrawAll(IReadOnlyList<Synth> synths)
    {
        var longest = synths.Max(s => s.samples.Length);
        using var memory = MemoryMappedFile.CreateNew(null, (long)longest * sizeof(float));
        using var view = memory.CreateViewAccessor();
        byte* scratch = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref scratch);
        try
        {
            foreach (var synth in synths)
            {
                var drawing = new Span<float>(scratch + view.PointerOffset, synth.samples.Length);
                drawing.Clear();
                synth.Draw(drawing);
            }
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    void Draw(Span<float> drawing)
    {
        try
        {
            foreach (var step in steps) step(drawing);
            var max = 0f;
            foreach (var s in drawing) max = MathF.Max(max, MathF.Abs(s));
            var scale = max > 0 ? peak * Headroom / max : 0f;
            for (var i = 0; i < samples.Length; i++) samples[i] = Pcm16.From(drawing[i] * scale);
            made.SetResult();
        }
        catch (Exception e)
        {
            made.SetException(e); // this clip stays silent; the others are still drawn
        }
    }

    /// <summary>Semitones from A4 (440 Hz).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    static void Add(Span<float> samples, int index, float value) => samples[index % samples.Length] += value;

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
