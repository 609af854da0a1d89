/// <summary>Lines that bring nothing: what a player planning ahead assumes.</summary>
public sealed class NoLines : IBoardLines
{
    public static readonly NoLines Instance = new();

    public BoardLine Next(int fullRowsFound) => BoardLine.Empty;
}
