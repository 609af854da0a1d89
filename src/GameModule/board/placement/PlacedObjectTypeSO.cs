using Engine;

/// <summary>A kind of thing to place: its name, what to create, and its footprint in cells.</summary>
public class PlacedObjectTypeSO
{
    public enum Dir
    {
        Down = 0,
        Left = 1,
        Up = 2,
        Right = 3,
    }

    public string nameString = "";
    public Template template = null!;
    public Template? visual;
    public int width = 1;
    public int height = 1;

    public static Dir GetNextDir(Dir dir) => dir switch
    {
        Dir.Down => Dir.Left,
        Dir.Left => Dir.Up,
        Dir.Up => Dir.Right,
        _ => Dir.Down,
    };

    /// <summary>The cells the footprint covers from <paramref name="offset"/>; turned left or right, width and height swap.</summary>
    public List<(int X, int Y)> GetGridPositionList((int X, int Y) offset, Dir dir)
    {
        var (across, up) = dir is Dir.Down or Dir.Up ? (width, height) : (height, width);
        var cells = new List<(int, int)>(across * up);
        for (var i = 0; i < across; i++)
            for (var j = 0; j < up; j++)
                cells.Add((offset.X + i, offset.Y + j));
        return cells;
    }
}
