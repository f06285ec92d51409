using System.Numerics;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Lines on the ground plane made of straight runs between points.</summary>
public static class Polyline
{
    /// <summary>
    /// Every corner of <paramref name="line"/>, with more points put in along each run so that none lies more than
    /// <paramref name="step"/> metres from the next.
    /// </summary>
    public static List<Vector2> Subdivide(IReadOnlyList<Vector2> line, float step)
    {
        var points = new List<Vector2> { line[0] };
        for (var i = 1; i < line.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(line[i - 1], line[i]) / step));
            for (var s = 1; s <= steps; s++)
                points.Add(Vector2.Lerp(line[i - 1], line[i], (float)s / steps));
        }

        return points;
    }
}
