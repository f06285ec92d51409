using System.Numerics;

namespace Cluckdown.Engine.Core;

/// <summary>The kept matrices and world rotation of a transform, and what marks them stale.</summary>
public sealed partial class Transform
{
    private Matrix4x4 _localMatrix;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _rotation;

    // Each world value has its own flag, and a stale one here is stale in every descendant too: values are refreshed
    // from the root down, and marking walks down to the children. So marking can stop at a transform whose world
    // matrix and rotation are both stale already. A stale matrix always leaves the inverse stale.
    private bool _localDirty = true;
    private bool _matrixDirty = true;
    private bool _rotationDirty = true;
    private bool _inverseDirty = true;

    /// <summary>Scale, then rotation, then translation (row vectors, as System.Numerics has them).</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localDirty)
            {
                _localMatrix = Compose(_localPosition, _localRotation, _localScale);
                _localDirty = false;
            }

            return _localMatrix;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_matrixDirty)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _matrixDirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>; identity when a zero scale leaves none.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_inverseDirty)
            {
                _worldToLocal = Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    private Quaternion WorldRotation()
    {
        if (_rotationDirty)
        {
            _rotation = Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
            _rotationDirty = false;
        }

        return _rotation;
    }

    /// <summary>How many times its own position, rotation or scale was set: with its parents' counts, whether it has moved on them.</summary>
    internal long LocalChanges { get; private set; }

    /// <summary>
    /// Goes up whenever its world pose changes after it was last read, by its own change or a parent's: a reader that keeps
    /// the count it read the pose at can tell, without reading it again, that the pose is as it was.
    /// </summary>
    internal long WorldChanges { get; private set; }

    private void OnLocalChanged()
    {
        _localDirty = true;
        LocalChanges++;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (_matrixDirty && _rotationDirty)
            return;
        WorldChanges++;
        _matrixDirty = true;
        _rotationDirty = true;
        _inverseDirty = true;
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    // Scale times rotation times translation, written out: the same numbers as the two full products, for far less work.
    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.Translation = position;
        return m;
    }

    /// <summary>
    /// The scale that, with <paramref name="rotation"/>, makes up the 3x3 part of <paramref name="local"/>: each row of
    /// the matrix measured along the rotation's axis. Exact whenever the pose can be kept (a parent scaled the same on
    /// every axis, or a child turned with it); otherwise the closest scale, as a skew cannot be stored.
    /// </summary>
    private static Vector3 ScaleAlong(in Matrix4x4 local, Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            local.M11 * axes.M11 + local.M12 * axes.M12 + local.M13 * axes.M13,
            local.M21 * axes.M21 + local.M22 * axes.M22 + local.M23 * axes.M23,
            local.M31 * axes.M31 + local.M32 * axes.M32 + local.M33 * axes.M33);
    }
}
