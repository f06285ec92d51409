namespace Cluckdown.Game.Replays;

/// <summary>
/// Where the window keeps replays, as the game's menus reach it (registered with the engine by the program; absent headless):
/// the run just played saved under the mission's name, the date and the outcome, the replays saved so far, and watching one.
/// </summary>
public interface IReplayShelf
{
    /// <summary>What became of the save asked for last, once it is done; null before.</summary>
    ReplaySaving? LastSave { get; }

    /// <summary>Saves the run up to the end of this frame, named by <paramref name="mission"/>, the date and <paramref name="outcome"/>.</summary>
    void Save(string mission, string outcome);

    /// <summary>The replays saved, newest first.</summary>
    IReadOnlyList<SavedReplay> List();

    /// <summary>Plays <paramref name="replay"/> back, in a window of its own; the game waits meanwhile.</summary>
    void Watch(SavedReplay replay);
}
