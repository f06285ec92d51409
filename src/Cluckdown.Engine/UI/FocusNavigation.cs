using System.Numerics;

namespace Cluckdown.Engine.UI;

/// <summary>How good a next stop a control is for an arrow key, from the focused one.</summary>
internal static class FocusNavigation
{
    /// <summary>
    /// Lower is better; <see cref="float.MaxValue"/> for a control that does not lie that way (its centre not past the
    /// focused one's edge on that side, so from a row as wide as the column, right leads out of the column rather than to
    /// a narrower control beside it in the row above). The gap along the direction counts once, a sideways miss (no
    /// overlap across the direction) three times, so the neighbour in the same row or column wins over a nearer one diagonally.
    /// </summary>
    public static float Score(Rect from, Rect to, Vector2 direction)
    {
        var vertical = direction.Y != 0f;
        var edge = vertical
            ? (direction.Y > 0f ? to.Center.Y - from.Bottom : from.Y - to.Center.Y)
            : (direction.X > 0f ? to.Center.X - from.Right : from.X - to.Center.X);
        if (edge <= 0.5f)
            return float.MaxValue;
        var gap = vertical
            ? (direction.Y > 0f ? to.Y - from.Bottom : from.Y - to.Bottom)
            : (direction.X > 0f ? to.X - from.Right : from.X - to.Right);
        var miss = vertical ? IntervalGap(from.X, from.Right, to.X, to.Right) : IntervalGap(from.Y, from.Bottom, to.Y, to.Bottom);
        var offCentre = vertical ? MathF.Abs(to.Center.X - from.Center.X) : MathF.Abs(to.Center.Y - from.Center.Y);
        return MathF.Max(0f, gap) + 3f * miss + 0.01f * offCentre;
    }

    private static float IntervalGap(float aStart, float aEnd, float bStart, float bEnd) =>
        MathF.Max(0f, MathF.Max(bStart - aEnd, aStart - bEnd));
}
