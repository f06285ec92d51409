using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Game.Platform.Kit.Enemies;

/// <summary>A gun lying on the ground for the player to take, as an enemy drops it when it falls.</summary>
public sealed class WeaponPickup : Component
{
    /// <summary>The timed removal: after <paramref name="seconds"/> of game time the pickup is gone, unless something took it first.</summary>
    public IEnumerator RemoveAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(GameObject);
    }
}
