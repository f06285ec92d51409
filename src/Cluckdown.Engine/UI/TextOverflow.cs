namespace Cluckdown.Engine.UI;

/// <summary>What a text does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Every line is drawn, running past the rectangle.</summary>
    Overflow,

    /// <summary>Only the lines that fit are drawn (at least one); an unwrapped line is cut at the right edge.</summary>
    Truncate,

    /// <summary>Like <see cref="Truncate"/>, and the last line shown ends with "…" when something was left out.</summary>
    Ellipsis,
}
