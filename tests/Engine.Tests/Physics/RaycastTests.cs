/*
 * Casts rays through a scene of box hit areas and checks which boxes are reported, how far away
 * and in what order. The Box helper creates an object with a hit area on a given layer, optionally
 * sized or under a parent. A box left at its default size reaches half a unit from its centre, so
 * one at z = 2 is met at 1.5. The tests cover layer masks, reach, world transforms, rays starting
 * inside a box and boxes taken out of play.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    readonly Scene scene = new();

    BoxHitArea Box(string name, Vector3 position, int layer = 0, Vector3? size = null, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = position;
        o.Layer = layer;
        var area = o.AddComponent<BoxHitArea>();
        // With no size given, the hit area keeps its own default.
        if (size is { } s) area.Size = s;
        return area;
    }

    /// <summary>
    /// Each box has a layer of its own, so a mask can pick or leave out one of them. Their near
    /// faces are at 1.5, 4.5 and 7.5.
    /// </summary>
    void ThreeBoxesAlongZ()
    {
        Box("near", new Vector3(0, 0, 2), layer: 1);
        Box("middle", new Vector3(0, 0, 5), layer: 2);
        Box("far", new Vector3(0, 0, 8), layer: 3);
    }

    /// <summary>
    /// The reach is inclusive: 1.5 just touches the near box, while 1.49 misses it. A mask that
    /// leaves out layer 1 lets the ray pass through that box to the middle one.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, float.PositiveInfinity, "near", 1.5f)]
    [InlineData(~(1 << 1), float.PositiveInfinity, "middle", 4.5f)]
    [InlineData(1 << 3, float.PositiveInfinity, "far", 7.5f)]
    [InlineData(LayerMask.Everything, 1.5f, "near", 1.5f)]
    [InlineData(LayerMask.Everything, 1.49f, null, 0f)]
    [InlineData(1 << 3, 7f, null, 0f)]
    [InlineData(1 << 4, float.PositiveInfinity, null, 0f)]
    public void Raycast_returns_the_nearest_box_on_the_mask_within_reach(int mask, float maxDistance, string? expected, float distance)
    {
        ThreeBoxesAlongZ();

        // The direction is three units long on purpose. Distances are still in world units, so the
        // near box is at 1.5 and not at 0.5.
        var found = scene.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), maxDistance, mask, out var hit);

        Assert.Equal(expected is not null, found);
        // After a miss there is no hit to look at.
        if (expected is null) return;
        Assert.Equal(expected, hit.Object.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
    }

    [Fact]
    public void A_box_follows_its_objects_world_rotation_scale_and_parent()
    {
        var parent = scene.CreateObject("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        Box("long", Vector3.Zero, size: new Vector3(1, 1, 3), parent: parent);

        // Scaled to 6 long and turned onto the x axis, its near face is 3 short of x = 10.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, LayerMask.Everything, out var hit));
        Assert.Equal(7f, hit.Distance, 4);
        // Once turned, the box is only 2 wide along z, from -1 to 1, so a ray at z = 1.5 misses.
        // Without the rotation it would reach from -3 to 3 and be hit.
        Assert.False(scene.Physics.Raycast(new Vector3(0, 0, 1.5f), Vector3.UnitX, float.PositiveInfinity, LayerMask.Everything, out _));
    }

    [Fact]
    public void A_ray_starting_inside_a_box_sees_past_it()
    {
        // The ray starts at this box's centre, so the box is not reported, and the one whose near
        // face is at y = 4.5 is.
        Box("around the origin", Vector3.Zero);
        Box("ahead", new Vector3(0, 5, 0));

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 20f, LayerMask.Everything, out var hit));
        Assert.Equal("ahead", hit.Object.Name);
    }

    [Theory]
    [InlineData("disable the hit area")]
    [InlineData("deactivate its object")]
    [InlineData("deactivate a parent")]
    [InlineData("destroy its object")]
    public void Disabled_hit_areas_and_inactive_objects_are_never_hit(string how)
    {
        var holder = scene.CreateObject("holder");
        var near = Box("near", new Vector3(0, 0, 2), parent: holder);
        // Has no parent, so deactivating the holder takes only the near box away and the ray goes
        // on to this one.
        Box("far", new Vector3(0, 0, 8));
        switch (how)
        {
            case "disable the hit area": near.Enabled = false; break;
            case "deactivate its object": near.Object.SetActive(false); break;
            case "deactivate a parent": holder.SetActive(false); break;
            // Removes the object at once, which matters because no scene step runs before the
            // raycast.
            case "destroy its object": scene.DestroyImmediate(near.Object); break;
        }

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Everything, out var hit));
        Assert.Equal("far", hit.Object.Name);
    }

    [Fact]
    public void A_hit_area_enabled_again_is_hit_again()
    {
        var box = Box("box", new Vector3(0, 0, 2));
        box.Object.SetActive(false);
        box.Object.SetActive(true);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Everything, out var hit));
        Assert.Same(box, hit.HitArea);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_on_the_mask_nearest_first()
    {
        // Added out of order, so the expected result needs sorting by distance and not just the
        // order of creation.
        Box("far", new Vector3(0, 0, 8), layer: 3);
        Box("near", new Vector3(0, 0, 2), layer: 1);
        Box("middle", new Vector3(0, 0, 5), layer: 2);
        // Starts with a leftover entry, which must be gone afterwards: the list is replaced, not
        // added to.
        var results = new List<RaycastHit> { default };

        var count = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.AllExcept(2), results);

        Assert.Equal(2, count);
        Assert.Equal(["near", "far"], results.Select(h => h.Object.Name));
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 6, false)]
    [InlineData(39, 7, true)] // layer numbers wrap like a shift
    public void Masks_of_one_layer(int maskLayer, int layer, bool contained)
    {
        // In C# an int shift uses the lowest five bits of the count, so layer 39 becomes 39 - 32 =
        // 7 and gives the same mask as layer 7.
        Assert.Equal(contained, LayerMask.Contains(LayerMask.Of(maskLayer), layer));
        Assert.Equal(!contained, LayerMask.Contains(LayerMask.AllExcept(maskLayer), layer));
    }
}
