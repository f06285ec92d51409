/*
 * Checks that the world poses a Transform reports stay right after its hierarchy changes. The
 * theory builds a chain of root, middle and leaf beside a separate object, reads the leaf, lets
 * Apply make the named change, then compares the leaf's answers with Fresh, which multiplies the
 * local poses up the parent chain. The fact covers the other direction, writing a world position
 * after the parent has moved.
 */
using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// World poses are kept between reads; after any change to the hierarchy each must still be what the chain of local
/// poses gives, worked out afresh.
/// </summary>
public class TransformCacheTests
{
    /// <summary>
    /// These texts select a case in Apply and must match it letter for letter, since the switch has
    /// no default and an unmatched name would leave the hierarchy as it was built.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "root moved", "root turned", "root scaled", "middle moved", "leaf moved",
        "middle moved, then root moved", "middle read, then root moved", "root moved twice, leaf read between",
        "middle put under another object", "middle detached", "root put under a moved object", "root destroyed",
        "middle's world position set", "root's world rotation set",
        "root moved, leaf's rotation read, root turned", "root turned, middle's inverse read, root moved",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAChange_TheLeafsWorldPoseMatchesItsChainOfLocalPoses(string change)
    {
        var engine = new TestEngine().Engine;
        var root = Posed(engine.CreateObject("Root").Transform, 1f);
        var middle = Posed(engine.CreateObject("Middle", root).Transform, 2f);
        var leaf = Posed(engine.CreateObject("Leaf", middle).Transform, 3f);
        var other = Posed(engine.CreateObject("Other").Transform, 4f);
        // Reading before the change gives the leaf a world pose that can go stale; without this,
        // the first read would come after the change and prove nothing.
        _ = leaf.Position;

        Apply(change, engine, root, middle, leaf, other);

        var (matrix, rotation) = Fresh(leaf);
        VectorAssert.Close(matrix, leaf.LocalToWorldMatrix);
        VectorAssert.Close(matrix.Translation, leaf.Position);
        VectorAssert.SameRotation(rotation, leaf.Rotation);
        Assert.True(Matrix4x4.Invert(matrix, out var inverse));
        // Inverting a product of three scaled poses magnifies float rounding, hence a tolerance
        // ten times the usual one.
        VectorAssert.Close(inverse, leaf.WorldToLocalMatrix, 1e-3f);
    }

    [Fact]
    public void SettingAChildsWorldPosition_AfterItsParentMoved_UsesWhereTheParentIsNow()
    {
        var engine = new TestEngine().Engine;
        var parent = Posed(engine.CreateObject("Parent").Transform, 1f);
        var child = engine.CreateObject("Child", parent).Transform;
        child.Position = new Vector3(1f, 1f, 1f);

        parent.Position += new Vector3(10f, 0f, 0f);
        // The world position must be turned into a local one with the parent's new pose. With the
        // old pose the child would end up 10 too far along X, at (12, 2, 2).
        child.Position = new Vector3(2f, 2f, 2f);

        VectorAssert.Close(new Vector3(2f, 2f, 2f), child.Position);
    }

    private static void Apply(string change, GameEngine engine, Transform root, Transform middle, Transform leaf, Transform other)
    {
        switch (change)
        {
            case "root moved":
                root.LocalPosition += new Vector3(3f, -1f, 2f);
                break;
            case "root turned":
                root.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f);
                break;
            case "root scaled":
                root.LocalScale = new Vector3(0.5f, 2f, 1.5f);
                break;
            case "middle moved":
                middle.LocalPosition += Vector3.UnitX;
                break;
            case "leaf moved":
                leaf.LocalPosition += Vector3.UnitY;
                break;
            case "middle moved, then root moved":
                middle.LocalPosition += Vector3.UnitX;
                root.LocalPosition += Vector3.UnitZ;
                break;
            // The read refreshes the middle while the leaf is still out of date, so the root's
            // move has to reach the leaf through a parent that was current.
            case "middle read, then root moved":
                middle.LocalPosition += Vector3.UnitX;
                _ = middle.Position;
                root.LocalPosition += Vector3.UnitZ;
                break;
            // The read in between brings the leaf up to date again, so the second move must mark
            // it stale a second time.
            case "root moved twice, leaf read between":
                root.LocalPosition += Vector3.UnitZ;
                _ = leaf.Position;
                root.LocalPosition += Vector3.UnitZ;
                break;
            case "middle put under another object":
                middle.SetParent(other, worldPositionStays: false);
                break;
            case "middle detached":
                middle.SetParent(null, worldPositionStays: false);
                break;
            case "root put under a moved object":
                root.SetParent(other);
                other.Position += new Vector3(0f, 5f, 0f);
                break;
            case "root destroyed":
                engine.Destroy(root.GameObject);
                break;
            case "middle's world position set":
                middle.Position = new Vector3(7f, 0f, -7f);
                break;
            // Just the rotation is read between the two changes, so refreshing one kind of value
            // must not hide the second change from the others.
            case "root moved, leaf's rotation read, root turned":
                root.LocalPosition += Vector3.UnitX;
                _ = leaf.Rotation;
                root.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
                break;
            case "root turned, middle's inverse read, root moved":
                root.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
                _ = middle.WorldToLocalMatrix;
                root.LocalPosition += Vector3.UnitX;
                break;
            case "root's world rotation set":
                root.Rotation = Quaternion.CreateFromYawPitchRoll(-1f, 0f, 0.3f);
                break;
        }
    }

    /// <summary>
    /// Gives every link a different pose, so a skipped or swapped link shows in the result. Seed 2
    /// gives position (2, 1, -2), yaw 0.6, pitch 0.2 and roll 0.1 radians, and a scale of 1.2 on
    /// all axes.
    /// </summary>
    private static Transform Posed(Transform transform, float seed)
    {
        transform.LocalPosition = new Vector3(seed, 0.5f * seed, -seed);
        transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * seed, 0.1f * seed, 0.05f * seed);
        transform.LocalScale = new Vector3(1f + 0.1f * seed);
        return transform;
    }

    /// <summary>The world matrix and rotation from the local poses up the chain, nothing kept.</summary>
    private static (Matrix4x4 Matrix, Quaternion Rotation) Fresh(Transform transform)
    {
        var matrix = Matrix4x4.Identity;
        // Rotation is gathered separately because an uneven scale above a turned child shears the
        // matrix, and a rotation can't be read back from that.
        var rotation = Quaternion.Identity;
        for (var t = transform; t is not null; t = t.Parent)
        {
            // Matrices here act on row vectors, so the parent multiplies on the right; quaternions
            // apply their right operand first, so the parent goes on the left.
            matrix *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            rotation = t.LocalRotation * rotation;
        }

        return (matrix, rotation);
    }
}
