/*
 * Checks how transforms combine along a parent chain, and how children are looked up by path or by
 * name at any depth.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

public sealed class TransformTests
{
    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        using var h = new SceneHarness(boot: false);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(2, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child", parent.Transform);
        // World position is scale, then turn, then offset: (1, 0) times 2 is (2, 0), turned 90
        // degrees is (0, 2), plus the parent's (2, 0) gives (2, 2).
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        Vector3 world = child.Transform.Position;
        Assert.Equal(2f, world.X, 4);
        Assert.Equal(2f, world.Y, 4);

        // Detaching must move the parent's scale of 2 and turn of 90 degrees into the child, so
        // that its world pose stays put.
        child.Transform.SetParent(null);
        Assert.Equal(2f, child.Transform.Position.Y, 4);
        Assert.Equal(2f, child.Transform.LossyScale.X, 4);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void Find_walks_paths_of_child_names()
    {
        using var h = new SceneHarness(boot: false);
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", a.Transform);

        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Same(b.Transform, root.Transform.FindDeep("b"));
        // Find matches one level per path part, and b is a grandchild, so the bare name misses.
        Assert.Null(root.Transform.Find("b"));
        // Putting the root under its own descendant would close a loop, so it is refused.
        Assert.Throws<System.InvalidOperationException>(() => root.Transform.SetParent(b.Transform));
    }
}
