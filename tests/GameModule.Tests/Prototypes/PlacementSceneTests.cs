/*
 * Places and removes buildings in the grid prototype through number keys, taps and the held right
 * button, then checks the grid's list of placed objects and the cells they cover. A footprint
 * extends right and up from the tapped cell, its origin, and all its cells must be inside the grid
 * and free. Each covered cell refers to the same placed object, which is how any of them can lead
 * to its removal.
 */
using System.Numerics;
using Engine.Input;

namespace GameModule.Tests.Prototypes;

public class PlacementSceneTests : IDisposable
{
    readonly PrototypeWorld world = new(scene => PlacementScene.Build(scene));

    public void Dispose() => world.Dispose();

    GridSystem Grid => world.Scene.FindFirst<GridSystem>()!;

    /// <summary>The middle of a cell on the screen: cells line up with the board's, centred on whole numbers.</summary>
    Vector2 Cell(int x, int y) => world.OnScreen(new Vector3(x, y, 0f));

    void Choose(Key key)
    {
        world.Host.Keys.Tap(key);
    }

    /// <summary>
    /// The button state stays as set until the next call, so a test must end with held false. The
    /// step gives the scene one frame in which to see the pointer and button together.
    /// </summary>
    void SecondaryHeld(Vector2 at, bool held)
    {
        world.Host.Pointer.MoveTo(at);
        world.Scene.Input.SetSecondaryButton(held);
        world.Host.Step();
    }

    [Fact]
    public void A_footprint_goes_on_free_cells_and_one_over_taken_or_outside_cells_logs_CannotBuildHere()
    {
        Choose(Key.Alpha3); // the 2 x 2 block
        world.Host.Pointer.Tap(Cell(3, 3));
        var placed = Assert.Single(Grid.AllPlacedObjects);
        Assert.Equal((3, 3), placed.origin);
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (3, 4), (4, 4) }) Assert.Same(placed, Grid.grid.GetGridObject(x, y)!.placedObject);
        Assert.Equal("4, 4\nBlock", Grid.grid.GetGridObject(4, 4)!.ToString());

        // Cell (4, 4) is the far corner of the block already placed, so this one overlaps it in a
        // single cell.
        world.Host.Pointer.Tap(Cell(4, 4));
        world.Host.Pointer.Tap(Cell(7, 9)); // reaches past the grid's corner
        Assert.Equal(2, world.LogCount("CannotBuildHere"));
        Assert.Single(Grid.AllPlacedObjects);

        // The same cell (7, 9) accepts this smaller choice, so the refusal above came from the
        // footprint and not from the tapped cell.
        Choose(Key.Alpha1);
        world.Host.Pointer.Tap(Cell(7, 9));
        Assert.Equal(2, Grid.AllPlacedObjects.Count);
    }

    [Fact]
    public void Holding_the_right_button_over_any_cell_of_a_footprint_frees_all_of_it()
    {
        Choose(Key.Alpha5); // the tower, 1 x 3
        world.Host.Pointer.Tap(Cell(2, 1));
        var tower = Assert.Single(Grid.AllPlacedObjects);

        // The pointer is on the tower's top cell, two above its origin at (2, 1).
        SecondaryHeld(Cell(2, 3), true);
        SecondaryHeld(Cell(5, 5), true); // an empty cell: nothing more to remove
        SecondaryHeld(Cell(5, 5), false);

        Assert.True(tower.Object.IsDestroyed);
        Assert.Empty(Grid.AllPlacedObjects);
        Assert.All(new[] { (2, 1), (2, 2), (2, 3) }, c => Assert.True(Grid.grid.GetGridObject(c.Item1, c.Item2)!.CanBuild()));
        Choose(Key.Alpha5);
        // Building on the same origin again shows that the freed cells can really be used.
        world.Host.Pointer.Tap(Cell(2, 1));
        Assert.Single(Grid.AllPlacedObjects);
    }
}
