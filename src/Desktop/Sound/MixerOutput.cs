using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Sound;

/// <summary>
/// The scene's sound out of our own mix: fed to a raylib stream as fast as the device takes it,
/// and, with --audio-out, copied to a WAV file. Without a sound device the mix still goes to the
/// file, paced by real time; with neither the voices just run on.
/// </summary>
sealed class MixerOutput : IAudioBackend, IDisposable
{
    const int Rate = Synth.Rate;
    const int BufferFrames = 1024;

    readonly float[] buffer = new float[BufferFrames * 2];
    readonly AudioStream? stream;
    readonly WavWriter? wav;
    double framesOwed;

    public MixerOutput(string? wavPath)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        // A machine without sound is normal here; our own line below says so once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            var s = Raylib.LoadAudioStream(Rate, 32, 2);
            if (Raylib.IsAudioStreamValid(s)) stream = s;
        }
        if (stream is null) Log.Info("no sound device: the game runs silent");
        if (wavPath is not null) wav = new WavWriter(wavPath, Rate);
    }

    public unsafe void Update(AudioSystem audio, float realDeltaTime)
    {
        if (stream is { } s)
        {
            while (Raylib.IsAudioStreamProcessed(s))
            {
                audio.Mix(buffer, Rate);
                fixed (float* p = buffer) Raylib.UpdateAudioStream(s, p, BufferFrames);
                wav?.Write(buffer);
                if (!Raylib.IsAudioStreamPlaying(s)) Raylib.PlayAudioStream(s);
            }
            return;
        }
        if (wav is null)
        {
            audio.Advance(realDeltaTime);
            return;
        }
        framesOwed += realDeltaTime * Rate;
        while (framesOwed >= 1)
        {
            var frames = (int)Math.Min(BufferFrames, framesOwed);
            var span = buffer.AsSpan(0, frames * 2);
            audio.Mix(span, Rate);
            wav.Write(span);
            framesOwed -= frames;
        }
    }

    public void Dispose()
    {
        if (stream is { } s) Raylib.UnloadAudioStream(s);
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        wav?.Dispose();
    }
}
