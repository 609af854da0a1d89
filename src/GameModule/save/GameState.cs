/// <summary>The game-state set: progress and wallet, stored under "DefaultGameState".</summary>
public static class GameState
{
    static SavableSet? @default;

    public static SavableSet Default => @default ??= new SavableSet("DefaultGameState");
}
