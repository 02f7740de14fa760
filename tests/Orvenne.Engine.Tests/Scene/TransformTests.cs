/*
 * Checks local and world placement in a tree of objects, rotation conversion, mirroring, layers
 * and component lookup. Tests set local values, read world values back and compare them within a
 * small tolerance, since the results are rounded floats. Angles are in degrees in a left-handed
 * space with y up, where a positive turn about y takes +z to +x. No test here ticks its scene, so
 * every result comes directly from the calls made.
 */
using System.Numerics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class TransformTests
{
    private static SceneGraph NewScene() => new(new GameClock(new ManualClockSource())) { RethrowErrors = true };

    /// <summary>
    /// Passes when the two points lie closer together than eps, and names both when they do not.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void SetParent_keeps_or_resets_the_world_placement()
    {
        var s = NewScene();
        var parent = s.Create("parent");
        parent.Transform.SetLocal(new Vector3(10, 0, 0), Rotations.Euler(0, 90, 0), new Vector3(2, 2, 2));
        var child = s.Create("child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalRotation = Rotations.Euler(0, 30, 0);

        // To stay in place under a parent turned by 90 degrees and scaled by 2, the child's local
        // values must change: its local scale becomes 1 / 2 = 0.5 while its world yaw stays 30.
        child.Transform.SetParent(parent.Transform, keepWorld: true);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        Assert.True(MathF.Abs(child.Transform.EulerAngles.Y - 30) < 1e-3f);
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.Transform.LocalScale);

        var other = s.Create("other");
        other.Transform.LocalPosition = new Vector3(1, 2, 3);
        // With keepWorld false the local values stay as they are and the world placement changes
        // instead.
        other.Transform.SetParent(parent.Transform, keepWorld: false);
        Near(new Vector3(1, 2, 3), other.Transform.LocalPosition);
        // (1, 2, 3) scaled by 2, turned 90 degrees about y (x goes to -z, z to x), moved by 10 on x.
        Near(new Vector3(10 + 6, 4, -2), other.Transform.Position);
    }

    /// <summary>
    /// The position is read between the changes, so a world matrix kept from an earlier read must
    /// be renewed when an ancestor moves or turns, not only when c itself does.
    /// </summary>
    [Fact]
    public void World_matrices_follow_changes_of_any_ancestor()
    {
        var s = NewScene();
        var a = s.Create("a");
        var b = a.CreateChild("b");
        var c = b.CreateChild("c");
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(0, 0, 1), c.Transform.Position);
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, 1), c.Transform.Position);
        // Turning b by 90 degrees takes c's local offset (0, 0, 1) to (1, 0, 0); a adds 5 on x,
        // which gives (6, 0, 0).
        b.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        Near(new Vector3(6, 0, 0), c.Transform.Position);
        // Called without keepWorld, SetParent keeps the world placement, so leaving the tree does
        // not move c.
        c.Transform.SetParent(null);
        Near(new Vector3(6, 0, 0), c.Transform.Position);
    }

    [Fact]
    public void RotateAround_a_world_axis_through_a_point_moves_and_turns()
    {
        var s = NewScene();
        var o = s.Create("o");
        o.Transform.LocalPosition = new Vector3(2, 0, 0);
        // The offset from the pivot is (2, 0, 0) - (1, 0, 0) = (1, 0, 0). Turned by 90 degrees it
        // becomes (0, 0, -1), and adding the pivot gives (1, 0, -1).
        o.Transform.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        // Left-handed, y up: a positive turn about y takes +x to -z.
        Near(new Vector3(1, 0, -1), o.Transform.Position);
        Assert.True(MathF.Abs(o.Transform.EulerAngles.Y - 90) < 1e-3f);
    }

    /// <summary>
    /// Each row is a target point followed by the expected pitch and yaw. Looking up gives a
    /// negative pitch, read back as 360 - 45 = 315. The object stays at the origin, so the
    /// normalised target is also the expected forward direction.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, 0)]
    [InlineData(5, 0, 0, 0, 90)]
    [InlineData(0, 0, -5, 0, 180)]
    [InlineData(0, 5, 5, 315, 0)]
    public void LookAt_points_forward_at_the_target(float x, float y, float z, float pitch, float yaw)
    {
        var s = NewScene();
        var o = s.Create("o");
        o.Transform.LookAt(new Vector3(x, y, z));
        Near(Vector3.Normalize(new Vector3(x, y, z)), o.Transform.Forward);
        var e = o.Transform.EulerAngles;
        Assert.True(MathF.Abs(e.X - pitch) < 1e-2f && MathF.Abs(e.Y - yaw) < 1e-2f, $"euler {e}");
    }

    [Theory]
    [InlineData(19, -180, 0)]
    [InlineData(-14, -5, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 0, 270)]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // In a quaternion product the right-hand factor acts first, so this applies z, then x,
        // then y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Rotations.Deg2Rad)
                       * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Rotations.Deg2Rad)
                       * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Rotations.Deg2Rad);
        // q and -q are the same rotation, so the sign of the dot product is dropped; a value near
        // 1 means equal rotations.
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f);
        // Rotations are compared rather than angles, because different angles can describe the
        // same turn, such as -180 and 180.
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    /// <summary>
    /// Mirroring depends on the signs of all scales up the tree. The parent's -4 * 4 * 1 is
    /// negative and mirrors b; b's own -1 on y makes the product positive again.
    /// </summary>
    [Fact]
    public void A_negative_scale_mirrors_the_subtree()
    {
        var s = NewScene();
        var a = s.Create("a");
        var b = a.CreateChild("b");
        Assert.False(b.Transform.IsMirrored);
        a.Transform.LocalScale = new Vector3(-4, 4, 1);
        Assert.True(b.Transform.IsMirrored);
        b.Transform.LocalScale = new Vector3(1, -1, 1);
        Assert.False(b.Transform.IsMirrored);
        b.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Local x = 1 times the parent's scale of -4 gives -4.
        Near(new Vector3(-4, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void Layers_pass_to_new_children_and_set_on_a_subtree()
    {
        var s = NewScene();
        var a = s.Create("a");
        // Set before the children exist, because a child takes its parent's layer when it is
        // created; c gets 5 through b.
        a.Layer = 5;
        var b = a.CreateChild("b");
        var c = b.CreateChild("c");
        // Switched off to show that the recursive call reaches inactive objects too.
        c.SetActive(false);
        Assert.Equal(5, c.Layer);
        a.SetLayerRecursively(SceneObject.HiddenLayer);
        Assert.All(new[] { a, b, c }, o => Assert.Equal(20, o.Layer));
    }

    private sealed class Move : Component;
    /// <summary>
    /// The name begins with "Move" and b holds both kinds, so lookup by name has to tell them
    /// apart.
    /// </summary>
    private sealed class Move2 : Component;

    [Fact]
    public void Component_lookups_over_the_tree()
    {
        var s = NewScene();
        var root = s.Create("root");
        var a = root.CreateChild("a");
        var hidden = a.CreateChild("hidden");
        hidden.SetActive(false);
        var m1 = hidden.AddComponent<Move>();
        var b = root.CreateChild("b");
        var m2 = b.AddComponent<Move>();
        var mm = b.AddComponent<Move2>();

        // "hidden" comes earlier in the tree than b but is inactive, so the plain search skips m1
        // and finds m2. With includeInactive, m1 comes first.
        Assert.Same(m2, root.GetComponentInChildren<Move>());
        Assert.Same(m1, root.GetComponentInChildren<Move>(includeInactive: true));
        Assert.Equal(new[] { m1, m2 }, root.GetComponentsInChildren<Move>(includeInactive: true));
        // The search goes up from b to the root and then through the whole tree, inactive objects
        // included, so it finds m1 before b's own m2.
        Assert.Same(m1, b.GetComponentInRoot<Move>());
        Assert.Same(mm, b.GetComponent("Move2"));
        Assert.Same(m2, b.GetComponent("Move"));
        Assert.Null(a.GetComponent("Move"));
        // The upward search begins with the object itself, even when that object is inactive.
        Assert.Same(m1, hidden.GetComponentInParent<Move>());
    }
}
