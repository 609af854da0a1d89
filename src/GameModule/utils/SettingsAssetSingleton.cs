using Engine.Content;

/// <summary>Base of a settings asset of which the content holds exactly one; found by type.</summary>
public abstract class SettingsAssetSingleton<T> where T : SettingsAssetSingleton<T>
{
    protected static T? instance;

    /// <summary>The one registered asset of type <typeparamref name="T"/>, or null; two of them is an error.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is not null) return instance;
            var assets = Resources.LoadAll<T>();
            if (assets.Count > 1) throw new InvalidOperationException();
            instance = assets.Count == 1 ? assets[0] : null;
            return instance;
        }
    }

    /// <summary>Drops the cached asset so the next lookup searches the resources again.</summary>
    internal static void ForgetInstance() => instance = null;
}
