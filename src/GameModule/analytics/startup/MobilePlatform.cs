/// <summary>Whether the game runs on a phone, where the outside services exist; tests play a device here.</summary>
public static class MobilePlatform
{
    public static bool IsDevice { get; set; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public static bool IsApple { get; set; } = OperatingSystem.IsIOS();
}
