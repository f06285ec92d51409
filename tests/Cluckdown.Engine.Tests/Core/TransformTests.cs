/*
 * Checks how a Transform turns local poses into world poses and back, alone and under parents. The
 * tests build small hierarchies in a new engine, set one side of the pose and read the other, with
 * expected values worked out by hand. They also cover changing parents, moving and turning in own
 * or world space, aiming at a point, and Euler angles in degrees given as pitch, yaw, roll. The
 * axis tests fix the convention the others lean on: unturned, forward is +Z, right is +X and up is
 * +Y.
 */
using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// A quarter turn about Y, which takes +Z to +X and +X to -Z; the expected positions below
    /// follow from that.
    /// </summary>
    private static readonly Quaternion Yaw90 = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));

    [Fact]
    public void Child_WorldPoseCombinesTheParentsPositionRotationAndScale()
    {
        var engine = new TestEngine().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Yaw90;
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = engine.CreateObject("Child", parent).Transform;

        child.LocalPosition = new Vector3(0f, 1f, 1f);
        child.LocalRotation = Yaw90;

        // Scale comes first, then rotation, then position: (0, 1, 1) doubles to (0, 2, 2), the yaw
        // turns it to (2, 2, 0), and the parent's position makes it (12, 2, 0).
        VectorAssert.Close(new Vector3(12f, 2f, 0f), child.Position);
        VectorAssert.SameRotation(Euler.ToQuaternion(new Vector3(0f, 180f, 0f)), child.Rotation);
        VectorAssert.Close(new Vector3(0f, 0f, -1f), child.Forward);
    }

    [Fact]
    public void SettingAChildsWorldPose_StoresTheMatchingLocalPose()
    {
        var engine = new TestEngine().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(0f, 3f, 0f);
        parent.Rotation = Yaw90;
        var child = engine.CreateObject("Child", parent).Transform;

        child.Position = new Vector3(1f, 3f, 0f);
        child.Rotation = Quaternion.Identity;

        // Taking away the parent's position leaves (1, 0, 0), and undoing its yaw turns that to
        // (0, 0, 1).
        VectorAssert.Close(new Vector3(0f, 0f, 1f), child.LocalPosition);
        VectorAssert.SameRotation(Quaternion.Inverse(Yaw90), child.LocalRotation);
        VectorAssert.Close(new Vector3(1f, 3f, 0f), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsTheWorldPoseOnlyWhenAskedTo(bool worldPositionStays)
    {
        var engine = new TestEngine().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(5f, 0f, 0f);
        parent.Rotation = Yaw90;
        var item = engine.CreateObject("Item").Transform;
        item.Position = new Vector3(1f, 2f, 3f);
        item.Rotation = Euler.ToQuaternion(new Vector3(10f, 20f, 30f));
        // The item has no parent yet, so these values are its local pose as well as its world
        // pose. That lets both branches below compare against the same pair.
        var (position, rotation) = (item.Position, item.Rotation);

        item.SetParent(parent, worldPositionStays);

        Assert.Same(parent, item.Parent);
        Assert.Contains(item, parent.Children);
        if (worldPositionStays)
        {
            VectorAssert.Close(position, item.Position);
            VectorAssert.SameRotation(rotation, item.Rotation);
        }
        else
        {
            VectorAssert.Close(position, item.LocalPosition);
            VectorAssert.SameRotation(rotation, item.LocalRotation);
        }

        item.SetParent(null);
        Assert.Empty(parent.Children);
        Assert.Null(item.Parent);
    }

    /// <summary>
    /// The parents are scaled evenly, so a position, rotation and scale can reproduce the old world
    /// matrix exactly. Detaching from the parent scaled 2, for example, must turn the local scale
    /// (1, 0.5, 2) into (2, 1, 4).
    /// </summary>
    [Theory]
    [InlineData("detached from a parent scaled 2", 2f, 0f, 1f, 0f, null)]
    [InlineData("put under a parent scaled 0.5 and turned", 1f, 0f, 0.5f, 90f, "new")]
    [InlineData("moved from a parent scaled 2 to one scaled 3 and turned", 2f, 30f, 3f, 45f, "new")]
    public void SetParent_KeepsTheWorldScaleAsWellAsThePose(string name, float oldScale, float oldYaw, float newScale, float newYaw, string? to)
    {
        // The name just labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
        var engine = new TestEngine().Engine;
        var oldParent = engine.CreateObject("Old").Transform;
        oldParent.Position = new Vector3(1f, 2f, 3f);
        oldParent.EulerAngles = new Vector3(0f, oldYaw, 0f);
        oldParent.LocalScale = new Vector3(oldScale);
        var newParent = engine.CreateObject("New").Transform;
        newParent.Position = new Vector3(-4f, 0f, 2f);
        newParent.EulerAngles = new Vector3(0f, newYaw, 0f);
        newParent.LocalScale = new Vector3(newScale);
        var part = engine.CreateObject("Wing", oldParent).Transform;
        part.LocalPosition = new Vector3(0.5f, 1f, 0f);
        part.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        part.LocalScale = new Vector3(1f, 0.5f, 2f);
        var world = part.LocalToWorldMatrix;

        // A null means detach; any other text selects the new parent.
        part.SetParent(to is null ? null : newParent);

        VectorAssert.Close(world, part.LocalToWorldMatrix);
    }

    [Fact]
    public void SetParent_KeepsAWorldScaleStretchedAlongTheParentsAxes()
    {
        var engine = new TestEngine().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(1f, 2f, 3f);
        var child = engine.CreateObject("Child", parent).Transform;
        var world = child.LocalToWorldMatrix;

        child.SetParent(null);

        VectorAssert.Close(world, child.LocalToWorldMatrix);
        // The child is never turned against its parent, so the parent's stretch lies along the
        // child's own axes and fits in its local scale. A child at a slant would be sheared, which
        // no local scale can express.
        VectorAssert.Close(new Vector3(1f, 2f, 3f), child.LocalScale);
    }

    [Fact]
    public void SetParent_RefusesToMakeAnObjectAChildOfItselfOrOfItsDescendant()
    {
        var engine = new TestEngine().Engine;
        var root = engine.CreateObject("Root").Transform;
        var child = engine.CreateObject("Child", root).Transform;
        var grandchild = engine.CreateObject("Grandchild", child).Transform;

        // The grandchild is two levels down, so looking at the direct children alone would miss
        // this loop. A loop would leave any walk up the parents without an end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));

        // A refused call must leave both ends of the links as they were, so the check has to come
        // before any change.
        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Empty(grandchild.Children);
    }

    /// <summary>
    /// After the yaw, the object's own Z axis points along world X, so the same step of 1 ends at
    /// (1, 0, 0) in own space and (0, 0, 1) in world space.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, 0f, 1f)]
    public void Translate_MovesAlongOwnAxesOrWorldAxes(Space relativeTo, float x, float y, float z)
    {
        var transform = new TestEngine().Engine.CreateObject("Mover").Transform;
        transform.Rotation = Yaw90;

        transform.Translate(new Vector3(0f, 0f, 1f), relativeTo);

        VectorAssert.Close(new Vector3(x, y, z), transform.Position);
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, -1f, 0f)]
    public void Rotate_TurnsAboutOwnAxesOrWorldAxes(Space relativeTo, float x, float y, float z)
    {
        var transform = new TestEngine().Engine.CreateObject("Turner").Transform;
        // Pitched to look straight down, so a turn about its own up axis differs from one about the world's.
        transform.EulerAngles = new Vector3(90f, 0f, 0f);

        // Looking down, the object's own up axis is world +Z, and a quarter turn about it swings
        // forward from -Y to +X. A turn about world Y leaves forward at -Y, since the two are
        // parallel.
        transform.Rotate(new Vector3(0f, 90f, 0f), relativeTo);

        VectorAssert.Close(new Vector3(x, y, z), transform.Forward);
    }

    /// <summary>
    /// A row holds pitch, yaw and roll, then the expected forward, right and up. The rows after the
    /// first turn one angle each and so fix its sign: positive yaw turns to the right, negative
    /// pitch looks up, and positive roll lifts the right side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, -1f, 0f, 0f)]
    public void Axes_FollowTheRotation(
        float pitch, float yaw, float roll,
        float fx, float fy, float fz, float rx, float ry, float rz, float ux, float uy, float uz)
    {
        var transform = new TestEngine().Engine.CreateObject("Axes").Transform;

        transform.EulerAngles = new Vector3(pitch, yaw, roll);

        VectorAssert.Close(new Vector3(fx, fy, fz), transform.Forward);
        VectorAssert.Close(new Vector3(rx, ry, rz), transform.Right);
        VectorAssert.Close(new Vector3(ux, uy, uz), transform.Up);
    }

    /// <summary>
    /// The last two rows aim straight up and down, where forward is parallel to world up and their
    /// cross product gives no right axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(0f, 0f, -2f)]
    [InlineData(4f, 4f, 4f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -5f, 0f)]
    public void LookAt_PointsTheForwardAxisAtTheTargetWithoutRolling(float x, float y, float z)
    {
        var transform = new TestEngine().Engine.CreateObject("Looker").Transform;
        // Starting away from the origin tells aiming at a point apart from using the target's
        // coordinates as a direction.
        transform.Position = new Vector3(1f, 1f, 1f);
        var target = transform.Position + new Vector3(x, y, z);

        transform.LookAt(target);

        VectorAssert.Close(Vector3.Normalize(new Vector3(x, y, z)), transform.Forward);
        // A level right axis means no roll.
        Assert.Equal(0f, transform.Right.Y, 1e-4f);
    }

    [Fact]
    public void LookAt_ItsOwnPosition_LeavesTheRotationAlone()
    {
        var transform = new TestEngine().Engine.CreateObject("Looker").Transform;
        // With no distance to the target there is no direction to normalise. Starting from a
        // turned pose shows up a reset to identity as well as a NaN.
        transform.Rotation = Yaw90;

        transform.LookAt(transform.Position);

        VectorAssert.SameRotation(Yaw90, transform.Rotation);
    }

    /// <summary>
    /// Pitch stays below 90 or above 270 in these rows, where a rotation has one set of angles in
    /// the range. The comparison does not wrap, so an angle of 0 coming back as 359.99 would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(80f, 270f, 0f)]
    [InlineData(300f, 15f, 100f)]
    [InlineData(0f, 359f, 1f)]
    [InlineData(45f, 180f, 180f)]
    public void EulerAngles_RoundTripForAnglesWithinTheShownRange(float pitch, float yaw, float roll)
    {
        var transform = new TestEngine().Engine.CreateObject("Turned").Transform;

        transform.EulerAngles = new Vector3(pitch, yaw, roll);

        VectorAssert.Close(new Vector3(pitch, yaw, roll), transform.EulerAngles, 1e-2f);
    }

    /// <summary>
    /// Several sets of angles can give one rotation, so the rotations are compared and not the
    /// numbers: pitch 120 equals pitch 60 with yaw and roll 180. At pitch 90 or -90, yaw and roll
    /// turn about the same axis and can't be told apart.
    /// </summary>
    [Theory]
    [InlineData(-30f, -45f, -60f)]
    [InlineData(120f, 0f, 0f)]
    [InlineData(90f, 30f, 10f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(720f, 400f, -370f)]
    public void EulerAngles_OutsideTheShownRange_ComeBackAsTheSameRotation(float pitch, float yaw, float roll)
    {
        var transform = new TestEngine().Engine.CreateObject("Turned").Transform;
        var expected = Euler.ToQuaternion(new Vector3(pitch, yaw, roll));

        transform.EulerAngles = new Vector3(pitch, yaw, roll);
        var shown = transform.EulerAngles;

        // The upper bound shuts out 360 itself, which a tiny negative angle becomes when 360 is
        // added and the float rounds.
        Assert.All([shown.X, shown.Y, shown.Z], a => Assert.InRange(a, 0f, 360f - 1e-4f));
        VectorAssert.SameRotation(expected, Euler.ToQuaternion(shown));
    }

    [Fact]
    public void LocalEulerAngles_AreRelativeToTheParent()
    {
        var engine = new TestEngine().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = engine.CreateObject("Child", parent).Transform;

        child.LocalEulerAngles = new Vector3(0f, 45f, 0f);

        // Both turns are about Y, so they simply add: 90 + 45 = 135.
        VectorAssert.Close(new Vector3(0f, 135f, 0f), child.EulerAngles, 1e-2f);
        VectorAssert.Close(new Vector3(0f, 45f, 0f), child.LocalEulerAngles, 1e-2f);
    }
}
