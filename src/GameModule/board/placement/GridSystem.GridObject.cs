public partial class GridSystem
{
    /// <summary>One cell of the placement grid and what stands on it.</summary>
    public class GridObject
    {
        public Grid<GridObject> grid;
        public int x, y;
        public Engine.Template? slotTemplate;
        public string? sprite;
        public PlacedObject? placedObject;

        public GridObject(Grid<GridObject> grid, int x, int y)
        {
            this.grid = grid;
            this.x = x;
            this.y = y;
        }

        public bool CanBuild() => placedObject is null;

        public PlacedObject? GetPlacedObject() => placedObject;

        public void SetPlacedObject(PlacedObject placed)
        {
            // Stored before the trigger, so a listener that rereads the cell's text gets the new
            // occupant.
            placedObject = placed;
            grid.TriggerGridObjectChanged(x, y);
        }

        /// <summary>
        /// Frees this one cell; an object on several cells needs the call on each, as
        /// GridSystem.Remove does.
        /// </summary>
        public void ClearPlacedObject()
        {
            placedObject = null;
            grid.TriggerGridObjectChanged(x, y);
        }

        /// <summary>
        /// An empty cell gives its coordinates and a blank second line, since null interpolates to
        /// nothing.
        /// </summary>
        public override string ToString() => $"{x}, {y}\n{placedObject}";
    }
}
