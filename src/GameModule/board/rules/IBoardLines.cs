/// <summary>Where the rises of a resolution take their new lines from.</summary>
public interface IBoardLines
{
    /// <summary>The line that enters below the board at this rise.</summary>
    /// <param name="fullRowsFound">Full rows the resolution has found so far: the tutorial ends on its second, and random lines follow.</param>
    BoardLine Next(int fullRowsFound);
}
