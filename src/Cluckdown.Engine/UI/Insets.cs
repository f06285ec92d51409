namespace Cluckdown.Engine.UI;

/// <summary>Room kept free inside a rectangle's edges, in reference pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float amount) => new(amount, amount, amount, amount);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>What is left of <paramref name="rect"/> inside these insets; never of negative size.</summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Top, MathF.Max(0f, rect.Width - Horizontal), MathF.Max(0f, rect.Height - Vertical));
}
