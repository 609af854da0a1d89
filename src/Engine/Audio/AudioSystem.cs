namespace Engine.Audio;

/// <summary>The scene's sound output. (Filled in by the sound work.)</summary>
public sealed class AudioSystem
{
}
