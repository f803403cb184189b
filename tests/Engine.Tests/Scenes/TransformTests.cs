/*
 * Checks transform arithmetic and bookkeeping: parent and child poses, reparenting, sibling order,
 * directions, refused values and the pose version. Each test builds a few objects in its own
 * runtime, sets world or local values and compares the derived ones with results worked out by
 * hand. The examples rely on +Z being forward and on a yaw of 90 degrees turning +Z into +X.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class TransformTests
{
    private readonly Runtime _runtime = new();

    /// <summary>
    /// Allows for the rounding that rotations bring. Tests use exact equality instead where a
    /// refused value must leave the old one untouched.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parent_in_position_rotation_and_scale()
    {
        Transform parent = _runtime.CreateObject("parent").Transform;
        Transform child = _runtime.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(3, 3, 3);

        // The child's local (0, 0, 2) is scaled to (0, 0, 6), turned by the yaw to (6, 0, 0) and
        // moved by the parent's 10, which gives 16 on X.
        Near(new Vector3(16, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(3, 3, 3), child.LossyScale);

        child.Position = new Vector3(10, 6, 0);
        // The way back: less the parent's position it is (0, 6, 0), the yaw leaves Y alone, and
        // dividing by the scale of 3 gives 2.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one_as_asked()
    {
        Transform a = _runtime.CreateObject("a").Transform;
        a.Position = new Vector3(5, 0, 0);
        a.EulerAngles = new Vector3(0, 90, 0);
        Transform b = _runtime.CreateObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);

        b.SetParent(a, keepWorldPose: true);
        Near(new Vector3(1, 2, 3), b.Position);
        // b was never turned, so it must still face +Z although its new parent faces +X; its local
        // rotation has to make up for the parent's.
        Near(Vector3.UnitZ, b.Forward);

        Transform c = _runtime.CreateObject("c").Transform;
        c.LocalPosition = new Vector3(0, 0, 1);
        c.SetParent(a, keepWorldPose: false);
        Near(new Vector3(0, 0, 1), c.LocalPosition);
        // The local (0, 0, 1) is kept, and a's yaw makes it one unit along +X from a's position at
        // 5.
        Near(new Vector3(6, 0, 0), c.Position);

        // Leaving out the second argument keeps the world pose, as the unchanged 6 on X shows, and
        // a null parent puts the object among the roots of the active scene.
        c.SetParent(null);
        Near(new Vector3(6, 0, 0), c.Position);
        Assert.Contains(c.SceneObject, _runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void A_value_that_is_not_finite_keeps_the_pose_and_is_logged_once_with_the_objects_name()
    {
        Transform child = _runtime.CreateObject("Lamp", _runtime.CreateObject("Room").Transform).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);

        // Four setters in a row get a value that is not finite, yet one error is expected, worded
        // for this first one. Room sits at the origin unturned, so Lamp's world position equals
        // its local one below.
        child.Position = new Vector3(float.NaN, 0f, 0f);
        child.LocalRotation = new Quaternion(0f, float.PositiveInfinity, 0f, 1f);
        child.LocalScale = new Vector3(1f, float.NaN, 1f);
        child.EulerAngles = new Vector3(0f, float.NaN, 0f);

        Assert.Equal(new Vector3(1f, 2f, 3f), child.Position);
        Assert.Equal(Quaternion.Identity, child.Rotation);
        Assert.Equal(Vector3.One, child.LocalScale);
        string error = Assert.Single(_runtime.Log.TextsOf(Logging.LogLevel.Error));
        Assert.StartsWith("The position of \"Lamp\" must be finite;", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_parent_inside_the_object_itself_is_refused()
    {
        Transform a = _runtime.CreateObject("a").Transform;
        Transform b = _runtime.CreateObject("b", a).Transform;
        // b is already a child of a, so this would close a loop. Both parent links must stay as
        // they were.
        a.SetParent(b);
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
        Assert.Single(_runtime.Log.TextsOf(Logging.LogLevel.Warning));
    }

    [Fact]
    public void Sibling_order_moves_first_last_and_by_index()
    {
        Transform parent = _runtime.CreateObject("p").Transform;
        Transform x = _runtime.CreateObject("x", parent).Transform;
        Transform y = _runtime.CreateObject("y", parent).Transform;
        Transform z = _runtime.CreateObject("z", parent).Transform;
        // The order goes from x, y, z to z, x, y here, back to x, y, z when z moves last, and to
        // y, x, z when y takes index 0.
        z.SetAsFirstSibling();
        Assert.Equal(["z", "x", "y"], parent.Children.Select(t => t.Name));
        z.SetAsLastSibling();
        y.SetSiblingIndex(0);
        Assert.Equal(["y", "x", "z"], parent.Children.Select(t => t.Name));
        Assert.Equal(2, z.GetSiblingIndex());
        // An index past the end is brought down to the last place, 2 for three children.
        x.SetSiblingIndex(99);
        Assert.Equal(2, x.GetSiblingIndex());
    }

    [Fact]
    public void Look_at_and_directions()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitX, t.Right);
        // The argument is a point and not a direction: from (1, 0, 1) to (-3, 0, 1) is four units
        // along -X. The yaw for that reads as 270 and not as -90.
        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.Forward);
        Assert.Equal(270f, t.EulerAngles.Y, 2);
        // Two units ahead of (1, 0, 1) while facing -X is (-1, 0, 1); the inverse below starts
        // from that point and gets (0, 0, 2) back.
        Near(new Vector3(1, 0, 1) - Vector3.UnitX * 2, t.TransformPoint(new Vector3(0, 0, 2)));
        Near(new Vector3(0, 0, 2), t.InverseTransformPoint(new Vector3(-1, 0, 1)));
        Near(-Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(-Vector3.UnitX));
    }

    [Fact]
    public void Pose_version_tells_a_reader_of_every_later_change_even_through_a_parent()
    {
        Transform parent = _runtime.CreateObject("p").Transform;
        Transform child = _runtime.CreateObject("c", parent).Transform;
        // The discarded reads act out a reader that takes the pose and then notes its version.
        // Only inequality is checked, so the size of a version step is left open.
        _ = child.Position;
        long seen = child.PoseVersion;
        parent.Position = Vector3.One;
        Assert.NotEqual(seen, child.PoseVersion);
        _ = child.Position;
        seen = child.PoseVersion;
        // Reading the parent alone between the two changes must not keep the next change from
        // reaching the child's version.
        _ = parent.Position;
        parent.Position = Vector3.Zero;
        Assert.NotEqual(seen, child.PoseVersion);
    }

    [Fact]
    public void Non_finite_values_are_ignored()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        // One bad component refuses the whole vector: the zeros for Y and Z are not taken over
        // either.
        t.Position = new Vector3(float.NaN, 0, 0);
        t.LocalRotation = new Quaternion(float.PositiveInfinity, 0, 0, 1);
        Near(new Vector3(1, 2, 3), t.Position);
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }
}
