namespace Cluckdown.Game.Tests.Support;

/// <summary>
/// The player-state record and the save store's binding are process-wide, so every test that touches them
/// runs in this one collection, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameTestCollection
{
    public const string Name = "Shared game state";
}
