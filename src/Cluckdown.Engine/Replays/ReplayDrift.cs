using System.Globalization;

namespace Cluckdown.Engine.Replays;

/// <summary>Where a replay's run stopped being the recorded one: the first frame whose check value differed, or its end.</summary>
public readonly record struct ReplayDrift(int Frame, double GameTime, bool AtEnd)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"{(AtEnd ? "after its last frame, " : "at ")}frame {Frame} ({GameTime:0.00} s of game time)");
}
