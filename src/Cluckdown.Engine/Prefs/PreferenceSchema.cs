namespace Cluckdown.Engine.Prefs;

/// <summary>
/// The layout of the preference file this build writes, and the steps that bring a file of an older layout up to it.
/// A build that changes the layout appends one step; files of every earlier version then upgrade in place.
/// </summary>
/// <param name="upgrades">SQL scripts; the one at index <c>i</c> turns a file of version <c>i + 1</c> into version <c>i + 2</c>.</param>
internal sealed class PreferenceSchema(IReadOnlyList<string> upgrades)
{
    /// <summary>Version 1 is the first layout ever written, so no file has anything to upgrade yet.</summary>
    public static PreferenceSchema Current { get; } = new([]);

    public int Version => upgrades.Count + 1;

    /// <summary>The scripts that take a file of <paramref name="version"/> to <see cref="Version"/>, in order.</summary>
    public IEnumerable<string> UpgradesFrom(int version) => upgrades.Skip(version - 1);
}
