using System.Numerics;
using Engine;

/// <summary>A placed footprint in the scene: which type it is and the corner cell it starts from.</summary>
public class PlacedObject : Component
{
    public PlacedObjectTypeSO placedObjectTypeSO = null!;
    public (int X, int Y) origin;
    public PlacedObjectTypeSO.Dir dir = PlacedObjectTypeSO.Dir.Down;

    /// <summary>Our engine has no one global scene, so the scene to create it in comes first.</summary>
    public static PlacedObject Create(Scene scene, Vector3 worldPosition, (int X, int Y) origin, PlacedObjectTypeSO placedObjectTypeSO)
    {
        var o = scene.Create(placedObjectTypeSO.template, worldPosition, Quaternion.Identity);
        var placed = o.GetComponent<PlacedObject>() ?? o.AddComponent<PlacedObject>();
        placed.placedObjectTypeSO = placedObjectTypeSO;
        placed.origin = origin;
        return placed;
    }

    public List<(int X, int Y)> GetGridPositionList() => placedObjectTypeSO.GetGridPositionList(origin, dir);

    public void DestoySelf() => Scene.Destroy(Object);

    public override string ToString() => placedObjectTypeSO.nameString;
}
