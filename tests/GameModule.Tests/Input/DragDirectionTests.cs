/// <summary>A block's drag reads this frame's pointer: which way it moves does not depend on the gesture before.</summary>
public class DragDirectionTests
{
    [Theory]
    [InlineData(-0.4f, -2.7f)] // the gesture before went left; pulled back a quarter cell a frame
    [InlineData(0.4f, -2.7f)]  // or right
    [InlineData(-0.4f, -0.2f)] // pulled back just a little, still over the neighbour, then on
    public void After_a_push_into_a_neighbour_the_block_follows_the_pointer_back_into_the_free_cells(float gestureBefore, float pullBack)
    {
        using var w = new BoardWorld();
        w.StartLevel();
        w.Layout("..11....");
        var block = w.BlockAt(2, 0);
        w.Drag(2, 0, gestureBefore); // let go in its own cell: no turn
        w.RunTurn();

        w.Host.Pointer.Press(w.ScreenOf(2, 0));
        w.Step();
        w.Host.Pointer.MoveTo(w.ScreenOf(3, 0)); // straight into the block at column 3
        w.Step();
        Assert.Equal(2f, block.Ghosts[0].Object.Position.X);
        w.MoveBy(pullBack);
        w.MoveBy(-2.7f - pullBack);

        Assert.Equal(0f, block.Ghosts[0].Object.Position.X);
        w.Release();
        w.RunTurn();
    }
}
