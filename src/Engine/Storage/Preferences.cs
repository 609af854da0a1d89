namespace Engine.Storage;

/// <summary>The process's preference store. A host installs a file store; a bare test process gets memory.</summary>
public static class Preferences
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();
}
