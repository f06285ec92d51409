/*
 * Gives scripts operations to call whose effect can be read back afterwards. Each Save overload
 * adds its own signature and argument to Calls, so the text shows which overload was picked.
 * Countdown writes to the same list, and Forget empties it.
 */
using System.Collections;
using System.Globalization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>A fixture with overloads that records which one ran, and a way to log an error.</summary>
public sealed class Saver : Component
{
    public List<string> Calls { get; } = [];

    public Mode Mode { get; private set; }

    public void Save() => Calls.Add("Save()");

    public void Save(int slot) => Calls.Add($"Save(int {slot})");

    public void Save(long big) => Calls.Add($"Save(long {big})");

    /// <summary>
    /// Invariant culture keeps the decimal point, so 1.5 reads "Save(float 1.5)" on a machine with
    /// any locale.
    /// </summary>
    public void Save(float weight) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Save(float {weight})"));

    public void Save(string name) => Calls.Add($"Save(string {name})");

    public void Save(Mode mode) => Calls.Add($"Save(Mode {mode})");

    public int Add(int first, int second = 10) => first + second;

    public void SetMode(Mode mode) => Mode = mode;

    public void Explode() => throw new InvalidOperationException("boom");

    public void Complain(string message) => Log.Error(message);

    public IEnumerator Countdown()
    {
        // Runs at the first MoveNext, not when Countdown is called.
        Calls.Add("Countdown started");
        yield return null;
        Calls.Add("Countdown resumed");
    }

    private void Forget() => Calls.Clear();
}
