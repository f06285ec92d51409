using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// A mesh's far copy, built by the same code at a coarser <see cref="MeshDetail"/>, and the distance from which it is drawn
/// instead: where the most its surface strays from the full mesh's spans less than <see cref="MostPixels"/> of the picture
/// the distance is given for (<see cref="FarView"/>), so the switch cannot be told by its shape.
/// </summary>
public sealed record FarCopy(Mesh Mesh, float Distance)
{
    /// <summary>Pixels of the reference picture the switch may move an edge by, at most.</summary>
    public const float MostPixels = 1f;

    /// <summary>A far copy keeping more than this share of the triangles saves too little to be worth a switch.</summary>
    public const float MostKept = 0.8f;

    /// <summary>The far copy <paramref name="far"/> of <paramref name="full"/> with its distance, or null when it saves too little.</summary>
    public static FarCopy? Of(Mesh full, Mesh far)
    {
        if (far.TriangleCount == 0 || far.TriangleCount > MostKept * full.TriangleCount)
            return null;
        return new FarCopy(far, MeshDistance.Between(full, far) * FarView.ReferencePixelsPerRadian / MostPixels);
    }
}
