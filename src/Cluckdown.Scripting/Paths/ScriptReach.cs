using System.Collections;
using System.Reflection;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Platform;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Scenes;
using Cluckdown.Engine.Timing;
using Cluckdown.Scripting.Members;

namespace Cluckdown.Scripting.Paths;

/// <summary>
/// What a script may reach, decided here and nowhere else. A script someone hands a player must be as safe to run as a
/// saved game, so paths and <c>call</c> stay inside the game. Every type falls in one <see cref="ReachKind"/>; what a
/// step may read, write and invoke follows from the kind of the type that declares the member:
/// <list type="table">
/// <item><term>the game's types</term><description>(the host's assemblies) every field, property and operation,
/// private ones included, but for the engine's steps they override (Update, OnDisable...): those are the engine's to call.</description></item>
/// <item><term>components, GameObject, Transform</term><description>every field and property read, private ones included;
/// written only through public fields and setters, which check what they are given; public operations.</description></item>
/// <item><term>GameEngine</term><description>only <see cref="EngineMembers"/>; no operation.</description></item>
/// <item><term>the state below it and the engine's assets</term><description>(<see cref="StateOperations"/>: the clock, scenes,
/// quality, application, screen, render settings; clips, meshes, templates) public fields and properties, and the operations
/// listed there.</description></item>
/// <item><term>plain values</term><description>(numbers, texts, enums, System.Numerics, the engine's structs) public fields
/// and properties, and public operations that return a plain value (formatting, comparing).</description></item>
/// <item><term>arrays and System.Collections types</term><description>elements and public properties (Count);
/// no operation.</description></item>
/// </list>
/// Everything else is plumbing and is never stepped into, held or invoked: the store's, log's, scheduler's and host's
/// insides, database, file and stream objects, delegates and events, reflection objects (Type, MethodInfo, Assembly),
/// and any other library's types. Whatever a step reaches is checked by its declared type and by its actual type, so a
/// field typed <c>object</c> cannot hand over a connection either. <c>Dispose</c> and <c>Finalize</c> are never called.
/// </summary>
internal sealed class ScriptReach(IEnumerable<Assembly> gameAssemblies)
{
    private static readonly Assembly EngineAssembly = typeof(GameEngine).Assembly;

    /// <summary>What <c>GameEngine</c> shows of itself: the game's clock, scenes, quality, frame-rate target, screen and objects.</summary>
    private static readonly HashSet<string> EngineMembers = new(StringComparer.Ordinal)
    {
        nameof(GameEngine.Time), nameof(GameEngine.Scenes), nameof(GameEngine.Quality), nameof(GameEngine.Application),
        nameof(GameEngine.Screen), nameof(GameEngine.RenderSettings), nameof(GameEngine.MainCamera), nameof(GameEngine.Objects),
    };

    /// <summary>The engine's state below <c>GameEngine</c> and its assets, each with the only operations a script may call on it.</summary>
    private static readonly Dictionary<Type, HashSet<string>> StateOperations = new()
    {
        [typeof(GameTime)] = [],
        [typeof(SceneManager)] = [nameof(SceneManager.Exists), nameof(SceneManager.LoadScene)],
        [typeof(QualitySettings)] = [nameof(QualitySettings.SetLevel)],
        [typeof(QualityLevel)] = [],
        [typeof(Application)] = [nameof(Application.Quit)],
        [typeof(Screen)] = [],
        [typeof(RenderSettings)] = [],
        [typeof(AudioClip)] = [],
        [typeof(Mesh)] = [],
        [typeof(ObjectTemplate)] = [],
    };

    private static readonly HashSet<string> NeverCalled = new(StringComparer.Ordinal) { "Dispose", "DisposeAsync", "Finalize" };

    private readonly HashSet<Assembly> _game = [.. gameAssemblies];

    public ReachKind KindOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return KindOf(inner);
        if (typeof(Delegate).IsAssignableFrom(type))
            return ReachKind.Plumbing;
        if (_game.Contains(type.Assembly))
            return ReachKind.Game;
        if (type.Assembly == EngineAssembly)
            return OfEngine(type);
        if (IsPlainValue(type))
            return ReachKind.Value;
        return IsCollection(type) ? ReachKind.Collection : ReachKind.Plumbing;
    }

    /// <summary>
    /// A path may name this type first, or hold a value of it (and show it); a value declared as <c>object</c> is judged again
    /// by what it holds.
    /// </summary>
    public bool MayHold(Type type) => KindOf(type) != ReachKind.Plumbing;

    public bool MayRead(Member member) => member.DeclaringType is not { } declaring || KindOf(declaring) switch
    {
        ReachKind.Game or ReachKind.EngineObject => true,
        ReachKind.Engine => member.IsPublic && EngineMembers.Contains(member.Name),
        ReachKind.EngineState or ReachKind.Value or ReachKind.Collection => member.IsPublic,
        _ => false,
    };

    /// <summary>
    /// A readable member may also be written: the game's through any setter, the engine's only through a public one. The
    /// clock's frame count has a private setter for the engine alone, and a component's private object reference is one
    /// the engine relies on being there; its public setters check what they are given.
    /// </summary>
    public bool MayWrite(Member member) =>
        member.CanWrite && MayRead(member) && (member.DeclaringType is not { } declaring
            || KindOf(declaring) is ReachKind.Game
            || member.CanWritePublicly);

    /// <summary>
    /// Elements of a list may be written unless the list was handed out as a read-only view: the engine's object list and a
    /// transform's children are <c>IReadOnlyList</c>s over the engine's own lists, which a write would corrupt.
    /// </summary>
    public static bool MayWriteElements(Type declared, IList list) =>
        !list.IsReadOnly && !(declared.IsGenericType && declared.GetGenericTypeDefinition() is var definition
            && (definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>)));

    public bool MayCall(MethodInfo method)
    {
        // A game component's Update or OnDisable overrides the engine's protected step: run out of turn it would bend the
        // game as the engine's own lifecycle would, so only an override the engine made public may be called.
        if (NeverCalled.Contains(method.Name) || method.DeclaringType is not { } declaring || IsEngineStep(method))
            return false;
        var allowed = KindOf(declaring) switch
        {
            ReachKind.Game => true,
            ReachKind.EngineObject => method.IsPublic,
            ReachKind.EngineState => method.IsPublic && StateOperations[declaring].Contains(method.Name),
            ReachKind.Value => method.IsPublic && method.ReturnType != typeof(void) && KindOf(method.ReturnType) == ReachKind.Value,
            _ => false,
        };
        return allowed
            && method.GetParameters().All(p => MayHold(p.ParameterType))
            && (method.ReturnType == typeof(void) || method.ReturnType == typeof(IEnumerator) || MayHold(method.ReturnType));
    }

    public static ScriptException Refused(string what) => new($"refused: {what} is part of the engine's plumbing");

    public static ScriptException RefusedStep(string what) => new($"refused: {what} is a step the engine runs, not one a script may call");

    /// <summary>Whether <paramref name="method"/> is a game component's override of one of the engine's own steps.</summary>
    public static bool IsEngineStep(MethodInfo method) =>
        !method.IsPublic && method.GetBaseDefinition().DeclaringType is { } first && first != method.DeclaringType && first.Assembly == EngineAssembly;



    private static ReachKind OfEngine(Type type)
    {
        if (type == typeof(GameEngine))
            return ReachKind.Engine;
        if (typeof(Component).IsAssignableFrom(type) || type == typeof(GameObject) || type == typeof(Transform))
            return ReachKind.EngineObject;
        if (StateOperations.ContainsKey(type))
            return ReachKind.EngineState;
        // The engine's structs and enums are plain data (colours, rectangles, log entries); its classes are services.
        return type.IsValueType ? ReachKind.Value : ReachKind.Plumbing;
    }

    private static bool IsPlainValue(Type type) =>
        (type.IsPrimitive && type != typeof(IntPtr) && type != typeof(UIntPtr))
        || type == typeof(string) || type == typeof(decimal) || type == typeof(object) || type.IsEnum
        || (type.IsValueType && type.Namespace == "System.Numerics");

    private static bool IsCollection(Type type) =>
        type.IsArray
        || (type.Namespace is { } space && (space == "System.Collections" || space.StartsWith("System.Collections.", StringComparison.Ordinal))
            && typeof(IEnumerable).IsAssignableFrom(type));
}
