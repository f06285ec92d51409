using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// One number for the state of a running game. Two runs whose numbers match frame after frame are playing one game; the
/// first frame whose numbers differ is where they parted. Both kinds hold the clock, the random numbers' state and how
/// many objects there are; <see cref="Full"/> adds every object of the world, whether it is active and where its
/// transform puts it, and <see cref="Moving"/> only the bodies that move, a tenth of the work, for the check a recording
/// makes every second. A game that goes otherwise draws other random numbers or moves its bodies otherwise within
/// moments, so the light check finds where a run parted all but as soon, and the full one at the end finds the rest.
/// Screens drawn on a canvas are left out: besides the game's menus they show what the window has of its own (the
/// replays saved on this computer), which a playback elsewhere cannot have; a menu that went otherwise soon shows in
/// the world.
/// </summary>
public static class StateCheck
{
    private const ulong Prime = 0x100000001B3;

    /// <summary>The clock, the random numbers, and every object of the world.</summary>
    public static ulong Full(GameEngine engine)
    {
        var hash = Start(engine);
        var canvases = CanvasRoots(engine);
        var objects = engine.Lifecycle.Objects;
        var counted = 0;
        // In the order the objects were made, which is mostly the order they lie in memory: a walk down each hierarchy
        // instead takes twice as long.
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            var transform = gameObject.Transform;
            var root = transform;
            while (root.Parent is { } parent)
                root = parent;
            if (Array.IndexOf(canvases, root) >= 0)
                continue;
            counted++;
            Mix(ref hash, transform);
        }

        Mix(ref hash, counted);
        return hash;
    }

    /// <summary>The clock, the random numbers, how many objects there are, and every moving body's object.</summary>
    public static ulong Moving(GameEngine engine)
    {
        var hash = Start(engine);
        // The live ones: a scene's objects destroyed by a load stay listed until the frame's end, and a run that starts at
        // that load never had them.
        Mix(ref hash, engine.Lifecycle.LiveObjectCount);
        // Bodies join and leave the world when it is next stepped or asked something, so which it holds between two
        // steps depends on whether anything (the bot's eyes, say) asked it: it is brought up to date first, as any
        // query would, which changes nothing else.
        engine.Physics.Flush();
        var moving = engine.Physics.Moving;
        for (var i = 0; i < moving.Count; i++)
            Mix(ref hash, moving[i].Transform);
        return hash;
    }

    private static ulong Start(GameEngine engine)
    {
        var hash = 0xCBF29CE484222325;
        Mix(ref hash, BitConverter.DoubleToInt64Bits(engine.Time.Time));
        var (s0, s1, s2, s3) = engine.Random.State;
        Mix(ref hash, ((long)s0 << 32) | s1);
        Mix(ref hash, ((long)s2 << 32) | s3);
        return hash;
    }

    private static Transform[] CanvasRoots(GameEngine engine)
    {
        var canvases = engine.UI.Canvases;
        var roots = new Transform[canvases.Count];
        for (var i = 0; i < roots.Length; i++)
            roots[i] = canvases[i].Transform.Root;
        return roots;
    }

    private static void Mix(ref ulong hash, Transform transform)
    {
        Mix(ref hash, transform.GameObject.ActiveInHierarchy ? 1 : 0);
        Mix(ref hash, transform.LocalPosition);
        var rotation = transform.LocalRotation;
        Mix(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
        Mix(ref hash, BitConverter.SingleToInt32Bits(rotation.W));
    }

    private static void Mix(ref ulong hash, Vector3 value)
    {
        Mix(ref hash, ((long)BitConverter.SingleToInt32Bits(value.X) << 32) | (uint)BitConverter.SingleToInt32Bits(value.Y));
        Mix(ref hash, BitConverter.SingleToInt32Bits(value.Z));
    }

    private static void Mix(ref ulong hash, long value) => hash = (hash ^ (ulong)value) * Prime;
}
