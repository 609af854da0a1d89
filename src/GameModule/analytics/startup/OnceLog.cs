using Engine;

/// <summary>Lines a process says once, however often the scene is built again.</summary>
static class OnceLog
{
    static readonly HashSet<string> said = new();

    public static void Info(string text)
    {
        if (said.Add(text)) Log.Info(text);
    }
}
