using Cluckdown.Game.Replays;

namespace Cluckdown.Game.Tests.Replays;

/// <summary>A shelf that keeps what it is asked in lists; its saves end when the test says the frame is over.</summary>
internal sealed class ShelfStandIn : IReplayShelf
{
    public List<(string Mission, string Outcome)> Saves { get; } = [];

    public List<SavedReplay> Replays { get; } = [];

    public List<SavedReplay> Watched { get; } = [];

    public ReplaySaving? LastSave { get; private set; }

    public void Save(string mission, string outcome)
    {
        Saves.Add((mission, outcome));
        LastSave = null;
    }

    /// <summary>Ends the save asked for, as the window does after the frame.</summary>
    public void EndSave(bool saved) => LastSave = new ReplaySaving(saved, saved ? "Mission 1.cluckreplay" : "the disk is full");

    public IReadOnlyList<SavedReplay> List() => [.. Replays];

    public void Watch(SavedReplay replay) => Watched.Add(replay);
}
