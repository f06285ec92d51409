using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Keeps the background music playing across scene loads: the first music object to wake survives every load, and
/// each later copy (the one in the main menu when the player comes back to it) removes itself before it plays.
/// Add it before the object's audio source, so a copy is gone before its source wakes.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and scripts refer to them.
public sealed class BackGrounddSound_Script : Component
{
    private static BackGrounddSound_Script? instance;

    public static BackGrounddSound_Script? Instance => instance;

    // A survivor of another engine (tests make many in one process) is no copy of this engine's music.
    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this && instance.Engine == Engine)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        Engine.KeepAcrossLoads(GameObject);
    }
}
#pragma warning restore CA1707, IDE1006
