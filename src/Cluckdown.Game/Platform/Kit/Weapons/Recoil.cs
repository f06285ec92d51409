using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.Platform.Kit.Weapons;

/// <summary>
/// What a run of shots leaves behind: the kick that throws the gun back in the hands, and the bloom that opens the
/// spread. Each shot adds to both; both wear off on their own, the same over a second whatever the frame rate.
/// </summary>
public sealed class Recoil
{
    /// <summary>How fast the gun settles back in the hands: the share left after a second is e^-rate.</summary>
    public const float KickRecovery = 12f;

    /// <summary>How fast the bloom wears off.</summary>
    public const float BloomRecovery = 5f;

    /// <summary>From 0 (at rest) to 1 (thrown right back), for the gun in the hands to show.</summary>
    public float Kick { get; private set; }

    /// <summary>Degrees the shots just fired add to the spread.</summary>
    public float Bloom { get; private set; }

    /// <summary>One shot of <paramref name="weapon"/>: the gun is thrown back and the bloom grows, up to its most.</summary>
    public void Shot(WeaponProfile weapon)
    {
        Kick = 1f;
        Bloom = MathF.Min(Bloom + weapon.Bloom, weapon.MaxBloom);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public void Recover(float seconds)
    {
        if (!(seconds > 0f))
            return;
        Kick *= MathF.Exp(-KickRecovery * seconds);
        Bloom *= MathF.Exp(-BloomRecovery * seconds);
    }

    /// <summary>Back to rest at once, as when the weapon is put away.</summary>
    public void Reset()
    {
        Kick = 0f;
        Bloom = 0f;
    }

    /// <summary>How one shot of <paramref name="weapon"/> throws the view: up by its recoil, sideways by a random share either way.</summary>
    public static (float Pitch, float Yaw) ViewKick(WeaponProfile weapon, RandomSource random, bool aiming)
    {
        // Braced against the shoulder an aimed gun climbs less.
        var steadiness = aiming ? 0.6f : 1f;
        return (weapon.RecoilPitch * steadiness, random.Range(-weapon.RecoilYaw, weapon.RecoilYaw) * steadiness);
    }
}
