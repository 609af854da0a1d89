using System.Globalization;
using System.Runtime.CompilerServices;

/// <summary>
/// The suite reads the game's English texts and numbers, so it runs as on an English device whatever
/// the locale of the machine it runs on; the tests of other languages pick theirs explicitly.
/// </summary>
static class EnglishDevice
{
    [ModuleInitializer]
    internal static void Use()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" }) Environment.SetEnvironmentVariable(name, "en_US.UTF-8");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
