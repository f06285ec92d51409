/*
 * Holds process-wide state that a script can reach by type name, with overloads that note which
 * one ran. Nothing here is tied to a scene or engine, so values last until Reset puts the starting
 * ones back.
 */
using System.Globalization;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>A static fixture, as the game's Variables is. Only the call tests changes it.</summary>
public static class Tally
{
    private static string _label = "start";

    public static int Count { get; set; }

    public static string LastRecord { get; private set; } = string.Empty;

    public static string Label => _label;

    public static void Record() => LastRecord = "Record()";

    public static void Record(int slot) => LastRecord = $"Record(int {slot})";

    public static void Record(float weight) => LastRecord = string.Create(CultureInfo.InvariantCulture, $"Record(float {weight})");

    public static void Reset()
    {
        Count = 0;
        LastRecord = string.Empty;
        _label = "start";
    }
}
