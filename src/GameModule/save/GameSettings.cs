/// <summary>The settings set: switches and consents, stored under "DefaultSettings".</summary>
public static class GameSettings
{
    static SavableSet? @default;

    public static SavableSet Default => @default ??= new SavableSet("DefaultSettings");
}
