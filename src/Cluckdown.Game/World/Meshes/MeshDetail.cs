namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// How finely a <see cref="MeshBuilder"/> makes its shapes: the share of sides and bands each round shape keeps, and the size
/// in metres below which a part is left out. <see cref="Full"/> builds every shape as written; a coarser detail makes the copy
/// of a mesh that is drawn far off, the same shapes in the same places with fewer faces.
/// </summary>
/// <param name="Sides">The share of sides and bands kept by round shapes, from 0 to 1.</param>
/// <param name="SmallestPart">Parts whose largest extent is below this many metres (before placement) are left out.</param>
public sealed record MeshDetail(float Sides, float SmallestPart)
{
    public static readonly MeshDetail Full = new(1f, 0f);

    /// <summary>A far copy: <paramref name="sides"/> of the sides and bands, and no part smaller than <paramref name="smallestPart"/> metres.</summary>
    public static MeshDetail Far(float smallestPart, float sides = 0.6f) => new(sides, smallestPart);

    /// <summary>How many of <paramref name="count"/> sides or bands to make, and never fewer than <paramref name="fewest"/>.</summary>
    public int Of(int count, int fewest) => Math.Max(fewest, (int)MathF.Ceiling(count * Sides - 1e-4f));

    public bool Leaves(float extent) => extent < SmallestPart;
}
