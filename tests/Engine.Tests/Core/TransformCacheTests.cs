/*
 * Checks that world positions in a scene tree stay right after a parent is moved, scaled or
 * replaced, reading each position before the next change so that a stale cached value would fail
 * the following assertion.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformCacheTests
{
    [Fact]
    public void A_cached_world_transform_follows_every_later_change_up_the_tree()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), child.Position); // cached now

        parent.LocalPosition = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 5, 0), child.Position);

        parent.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(new Vector3(2, 5, 0), child.Position);
        // Undoes the parent and then the child: (3, 5, 0) less (0, 5, 0), halved, is (1.5, 0, 0),
        // and less the child's (1, 0, 0) leaves 0.5.
        Assert.Equal(new Vector3(0.5f, 0, 0), child.InverseTransformPoint(new Vector3(3, 5, 0)));

        // A move above a part of the tree read since still reaches the objects below it.
        var grandchild = scene.CreateObject("grandchild", child);
        Assert.Equal(new Vector3(2, 5, 0), grandchild.Position);
        parent.LocalPosition = new Vector3(0, 6, 0);
        Assert.Equal(new Vector3(2, 6, 0), child.Position);
        // The move before this one was followed by a read of the child alone, so the grandchild is
        // still unread when this one comes.
        parent.LocalPosition = new Vector3(0, 7, 0);
        Assert.Equal(new Vector3(2, 7, 0), grandchild.Position);

        var other = scene.CreateObject("other");
        other.LocalPosition = new Vector3(10, 0, 0);
        child.SetParent(other, keepWorldPosition: false);
        Assert.Equal(new Vector3(11, 0, 0), child.Position);
    }
}
