using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// <c>--frame-hashes FILE</c>: after each frame, a line with the frame's number and the check value of the game's state (the
/// clock, the random numbers, every object's place), so two runs can be compared frame by frame and the first frame where
/// they part found.
/// </summary>
internal sealed class FrameHashes(string path) : IDisposable
{
    private readonly StreamWriter _file = new(path);

    public void Write(GameEngine engine) =>
        _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{engine.Time.FrameCount} {StateCheck.Full(engine):x16}"));

    public void Dispose() => _file.Dispose();
}
