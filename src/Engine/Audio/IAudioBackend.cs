namespace Engine.Audio;

/// <summary>
/// What a host plugs in to hear the scene. It is called once per frame, on the main thread, at the
/// end of the scene's step: a device backend calls <see cref="AudioSystem.Mix"/> for as many
/// samples as its device wants; one with nothing to play to calls <see cref="AudioSystem.Advance"/>.
/// Either way the voices move on, and one-shots end when their clips do.
/// </summary>
public interface IAudioBackend
{
    void Update(AudioSystem audio, float realDeltaTime);
}

/// <summary>No sound at all; voices run on by real time. The default, and the headless host's.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public void Update(AudioSystem audio, float realDeltaTime) => audio.Advance(realDeltaTime);
}
