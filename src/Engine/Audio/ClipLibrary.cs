namespace Engine.Audio;

/// <summary>
/// Every clip the program has, by name: the host fills it at start-up (the desktop synthesises
/// them), and the game's sound objects look their clips up here. Like a device's state, it
/// outlives scenes.
/// </summary>
public static class ClipLibrary
{
    static readonly Dictionary<string, AudioClip> Clips = new();
    static readonly HashSet<string> Reported = new();

    public static int Count => Clips.Count;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public static void Register(AudioClip clip) => Clips[clip.Name] = clip;

    public static bool TryGet(string name, out AudioClip clip) => Clips.TryGetValue(name, out clip!);

    /// <summary>The clip of this name; none (reported once per name) when the host has not made it, so the sound is skipped.</summary>
    public static AudioClip? Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip;
        if (Clips.Count > 0 && Reported.Add(name)) Log.Warning($"no sound clip \"{name}\"; it is skipped");
        return null;
    }
}
