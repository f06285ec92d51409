/*
 * Compares vectors, rotations and matrices within a tolerance, failing on NaN because no
 * comparison with it is true. For rotations the tolerance applies to one minus the cosine of half
 * the angle between them, so the default 1e-4 lets through about 1.6 degrees.
 */
using System.Numerics;

namespace Cluckdown.Engine.Tests.Core;

internal static class VectorAssert
{
    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Passes when both quaternions turn things the same way (q and -q are one rotation).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) < tolerance, $"Expected {expected}, got {actual}.");

    public static void Close(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < tolerance, $"Expected {expected}, got {actual}.");
        }
    }
}
