namespace Cluckdown.Scripting.Paths;

/// <summary>How far a script may go into a value of some type; see <see cref="ScriptReach"/>.</summary>
internal enum ReachKind
{
    /// <summary>The game's own types: everything.</summary>
    Game,

    /// <summary>The engine's components, objects and transforms: fields and properties of any kind, public operations.</summary>
    EngineObject,

    /// <summary>The running engine: only its game state.</summary>
    Engine,

    /// <summary>The engine's game state below <c>GameEngine</c>: public fields and properties, a few listed operations.</summary>
    EngineState,

    /// <summary>Numbers, texts, enums, vectors and the engine's small structs: public fields and properties, value reads.</summary>
    Value,

    /// <summary>Arrays and the standard lists and collections: elements and public properties.</summary>
    Collection,

    /// <summary>Everything else: not reached at all.</summary>
    Plumbing,
}
