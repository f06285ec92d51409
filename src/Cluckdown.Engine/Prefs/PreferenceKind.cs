/*
 * Tags a preference's type; saved rows hold these numbers, so they must not change.
 */
namespace Cluckdown.Engine.Prefs;

public enum PreferenceKind
{
    /// <summary>
    /// PreferenceRows.KindOf indexes by kind minus 1.
    /// </summary>
    Int = 1,
    Float = 2,
    String = 3,
}
