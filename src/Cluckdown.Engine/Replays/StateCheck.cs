using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// One number for the state of a running game: the clock, the random numbers' state, and every live object of the world,
/// whether it is active and where its transform puts it. Two runs whose numbers match frame after frame are playing one
/// game; the first frame whose numbers differ is where they parted. Screens drawn on a canvas are left out: besides the
/// game's menus they show what the window has of its own (the replays saved on this computer), which a playback
/// elsewhere cannot have; a menu that went otherwise soon shows in the world.
/// </summary>
public static class StateCheck
{
    private const ulong Prime = 0x100000001B3;

    public static ulong Of(GameEngine engine)
    {
        var hash = 0xCBF29CE484222325;
        Mix(ref hash, BitConverter.DoubleToInt64Bits(engine.Time.Time));
        var (s0, s1, s2, s3) = engine.Random.State;
        Mix(ref hash, ((long)s0 << 32) | s1);
        Mix(ref hash, ((long)s2 << 32) | s3);
        var objects = engine.Lifecycle.Objects;
        var counted = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            var transform = gameObject.Transform;
            if (transform.Root.GameObject.GetComponent<Canvas>() is not null)
                continue;
            counted++;
            Mix(ref hash, gameObject.ActiveInHierarchy ? 1 : 0);
            Mix(ref hash, transform.LocalPosition);
            var rotation = transform.LocalRotation;
            Mix(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
            Mix(ref hash, BitConverter.SingleToInt32Bits(rotation.W));
        }

        Mix(ref hash, counted);
        return hash;
    }

    private static void Mix(ref ulong hash, Vector3 value)
    {
        Mix(ref hash, ((long)BitConverter.SingleToInt32Bits(value.X) << 32) | (uint)BitConverter.SingleToInt32Bits(value.Y));
        Mix(ref hash, BitConverter.SingleToInt32Bits(value.Z));
    }

    private static void Mix(ref ulong hash, long value) => hash = (hash ^ (ulong)value) * Prime;
}
