using System.Text.Json.Serialization;

namespace KeyManagement.Internal;

/// <summary>Which value of a per-platform key the running platform reads; desktops read none.</summary>
static class RunningPlatform
{
    public static string Pick(SecureAssetString android, SecureAssetString ios) =>
        OperatingSystem.IsAndroid() ? android.GetValue()
        : OperatingSystem.IsIOS() ? ios.GetValue()
        : "";
}

/// <summary>One value for every platform.</summary>
public sealed class UniversalKey
{
    public SecureAssetString key = "";

    // The field is the member; the names differ only in case.
    [JsonIgnore] public string Key => key.GetValue();
}

/// <summary>One value per mobile platform; empty ("not configured") anywhere else.</summary>
public sealed class MobileKeyPair
{
    public SecureAssetString androidKey = "";
    public SecureAssetString iOSKey = "";

    public string Key => RunningPlatform.Pick(androidKey, iOSKey);
}

/// <summary>A universal value for production and one for development; the development one is read.</summary>
public sealed class UniversalKeyWithEnviro
{
    public SecureAssetString prodKey = "";
    public SecureAssetString developKey = "";

    public string Key => developKey.GetValue();
}

/// <summary>Per mobile platform, for production and for development; the development values are read.</summary>
public sealed class MobileKeyPairWithEnviro
{
    public SecureAssetString prodAndroidKey = "";
    public SecureAssetString prodIOSKey = "";
    public SecureAssetString devAndroidKey = "";
    public SecureAssetString devIOSKey = "";

    public string IOSKey => devIOSKey.GetValue();
    public string AndroidKey => devAndroidKey.GetValue();
    public string Key => RunningPlatform.Pick(devAndroidKey, devIOSKey);
}
