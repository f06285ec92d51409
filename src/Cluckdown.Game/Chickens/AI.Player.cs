using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Chickens;

// The player as the brain and the health components see it: its movement body with the capsule, and its weapon manager,
// whose weapon in hand may be in a melee swing and whose controller runs bullet time. Looked up once for each player found.
public sealed partial class AI
{
#pragma warning disable IDE1006 // Named as the health components refer to them.
    /// <summary>The player's movement body, with its capsule.</summary>
    public FPSRigidBodyWalker? FPSWalker;

    /// <summary>The player's weapon manager.</summary>
    public PlayerWeapons? playerWeaponsComponent;
#pragma warning restore IDE1006

    private GameObject? _adopted;

    /// <summary>The player's capsule: what rooster pecks strike and what fallen bodies stop colliding with.</summary>
    public CharacterController? PlayerCapsule
    {
        get
        {
            AdoptPlayer();
            return FPSWalker is not null ? FPSWalker.Controller : playerObj?.GetComponent<CharacterController>();
        }
    }

    /// <summary>Whether the player's weapon in hand is in a melee swing: its swing delay runs, or its melee flag is up.</summary>
    public bool PlayerSwingsMelee
    {
        get
        {
            AdoptPlayer();
            return playerWeaponsComponent?.CurrentWeaponBehavior is { } weapon && (weapon.meleeSwingDelay > 0f || weapon.meleeActive);
        }
    }

    /// <summary>Slows time for <paramref name="seconds"/> through the player's controller, reached through their weapon manager.</summary>
    public void StartPlayerBulletTime(float seconds)
    {
        AdoptPlayer();
        playerWeaponsComponent?.playerController?.ActivateBulletTime(seconds);
    }

    /// <summary>Finds the parts of a player the bird has just come to know.</summary>
    private void AdoptPlayer()
    {
        if (playerObj == _adopted)
            return;
        _adopted = playerObj;
        FPSWalker = playerObj?.GetComponent<FPSRigidBodyWalker>();
        playerWeaponsComponent = playerObj?.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
    }
}
