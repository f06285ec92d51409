namespace Cluckdown.Engine.Replays;

/// <summary>
/// What of a game outlives its scenes and shapes the next one (a record kept in statics, what its services hold, objects kept
/// across loads), registered with the engine by the game. A replay that begins at a scene load keeps it as the recorded run
/// had it there, and gives it back to a new engine before the replay's first frame.
/// </summary>
public interface ICarriedState
{
    /// <summary>
    /// The state as it stands, as names and values the game alone reads; null while the game is in the middle of something
    /// it cannot carry, and no replay can begin there.
    /// </summary>
    IReadOnlyList<KeyValuePair<string, string>>? Save();

    /// <summary>Puts back what <see cref="Save"/> gave, into a game that has just been installed.</summary>
    /// <exception cref="ReplayFileException">An entry is not one the game saves, or its value is not one it could have had.</exception>
    void Restore(IReadOnlyList<KeyValuePair<string, string>> saved);
}
