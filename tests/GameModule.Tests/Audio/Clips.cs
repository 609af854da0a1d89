using Engine.Audio;

namespace GameModule.Tests.Audio;

static class Clips
{
    /// <summary>A silent mono clip of the given length.</summary>
    public static AudioClip Silent(string name, float seconds) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);
}
