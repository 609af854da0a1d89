namespace Engine.Storage;

/// <summary>Where a game keeps its saves when the host is not told otherwise.</summary>
public static class UserDataFolder
{
    /// <summary><c>$XDG_DATA_HOME/&lt;game&gt;</c>, else <c>~/.local/share/&lt;game&gt;</c>.</summary>
    public static string For(string game) =>
        For(game, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string For(string game, Func<string, string?> environment, string home)
    {
        // The base directory convention ignores a relative XDG_DATA_HOME as invalid.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, game);
    }
}
