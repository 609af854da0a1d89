using System.Runtime.CompilerServices;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs a scene without a window on the same <see cref="FrameLoop"/> as the window, with a clock that
/// advances a fixed amount per frame, as fast as the CPU allows: a scripted pointer and keys, silent
/// sound, and a memory or folder preference store installed as <see cref="Preferences.Store"/>.
/// It builds nothing; the caller builds into <see cref="Scene"/>.
/// Disposing tears the scene down, flushes the store and puts the previous store back.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly IPreferenceStore previousStore;
    readonly ManualClock clock = new();
    bool disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        Scene = new Scene();
        if (options.Seed is { } seed) Scene.Random = new Random(seed);
        Scene.Input.ScreenSize = options.ScreenSize;
        Store = options.DataDir is null ? new MemoryPreferenceStore() : new FilePreferenceStore(options.DataDir);
        previousStore = Preferences.Store;
        Preferences.Store = Store;
        Loop = new FrameLoop(Scene, Store, clock);
        Pointer = new ScriptedPointer(this);
        Keys = new ScriptedKeys(this);
    }

    public Scene Scene { get; }
    public FrameLoop Loop { get; }
    public float FrameStep => FixedStep.Seconds;
    public IPreferenceStore Store { get; }
    public ScriptedPointer Pointer { get; }
    public ScriptedKeys Keys { get; }

    public int FrameCount => Scene.Time.FrameCount;

    /// <summary>One frame of one fixed step.</summary>
    public void Step() => Frame(1);

    /// <summary>One frame that lasts <paramref name="steps"/> fixed steps: the loop runs them all before the store is flushed.</summary>
    public void Frame(int steps)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(steps, FixedStep.MostStepsPerFrame);
        clock.Advance(steps * (double)FixedStep.Seconds);
        Loop.Frame();
    }

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>As many whole frames as cover <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (checked before each frame) and returns the
    /// frames it took; throws <see cref="TimeoutException"/> naming the condition after <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames < maxFrames) Step();
        }
        throw new TimeoutException($"{description} was still false after {maxFrames} frames ({maxFrames * FrameStep:0.##} s); now at frame {FrameCount}");
    }

    public int FramesFor(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // The tolerance keeps 0.5 s at 1/60 s from rounding up to 31 frames.
        return (int)Math.Ceiling(seconds / FrameStep - 1e-4);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { Scene.Clear(); } // destroy steps may still write preferences
        finally
        {
            Store.Flush();
            if (ReferenceEquals(Preferences.Store, Store)) Preferences.Store = previousStore;
        }
    }
}
