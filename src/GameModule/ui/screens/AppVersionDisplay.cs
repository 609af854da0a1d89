using System.Reflection;
using Engine;
using Engine.UI;

/// <summary>Writes the application's version into its label through the label's localised format.</summary>
public sealed class AppVersionDisplay : Component
{
    public TextLabel? text;

    /// <summary>The game's version, without the build metadata the compiler may append.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(AppVersionDisplay).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "0";
            var metadata = version.IndexOf('+');
            return metadata < 0 ? version : version[..metadata];
        }
    }

    protected override void Awake()
    {
        text = GetComponent<TextLabel>();
        if (text is null) return;
        text.Text = LocalizationManager.LocalizeFormat(text.Text, Version);
    }
}
