using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// What a run of shots leaves behind: the kick that throws the gun back in the hands, the bloom that opens the spread,
/// and the climb of the view, which settles back where it was aimed once the firing stops. Each shot adds to all three;
/// they wear off on their own, the same over a second whatever the frame rate.
/// </summary>
public sealed class Recoil
{
    /// <summary>How fast the gun settles back in the hands: the share left after a second is e^-rate.</summary>
    public const float KickRecovery = 12f;

    /// <summary>How fast the bloom wears off.</summary>
    public const float BloomRecovery = 5f;

    /// <summary>How fast the view comes back down from its climb.</summary>
    public const float ViewRecovery = 6f;

    /// <summary>From 0 (at rest) to 1 (thrown right back), for the gun in the hands to show.</summary>
    public float Kick { get; private set; }

    /// <summary>Degrees the shots just fired add to the spread.</summary>
    public float Bloom { get; private set; }

    /// <summary>Degrees the view has been thrown up and to the right by shots and not yet given back.</summary>
    public (float Pitch, float Yaw) Climb { get; private set; }

    /// <summary>One shot of <paramref name="weapon"/>: the gun is thrown back and the bloom grows, up to its most.</summary>
    public void Shot(WeaponProfile weapon)
    {
        Kick = 1f;
        Bloom = MathF.Min(Bloom + weapon.Bloom, weapon.MaxBloom);
    }

    /// <summary>The view was thrown by a shot (<see cref="ViewKick"/>); it will be given back as the recoil settles.</summary>
    public void Climbed(float pitch, float yaw) => Climb = (Climb.Pitch + pitch, Climb.Yaw + yaw);

    /// <summary>
    /// Lets <paramref name="seconds"/> of game time pass. Returns how far the view comes back down (and back left) in that
    /// time, for the look to take back; over a run of shots the view settles a little above where it was aimed.
    /// </summary>
    public (float Pitch, float Yaw) Recover(float seconds)
    {
        if (!(seconds > 0f))
            return (0f, 0f);
        Kick *= MathF.Exp(-KickRecovery * seconds);
        Bloom *= MathF.Exp(-BloomRecovery * seconds);
        var share = 1f - MathF.Exp(-ViewRecovery * seconds);
        var back = (Climb.Pitch * share, Climb.Yaw * share);
        Climb = (Climb.Pitch - back.Item1, Climb.Yaw - back.Item2);
        return back;
    }

    /// <summary>Back to rest at once, as when the weapon is put away; the view keeps wherever it was.</summary>
    public void Reset()
    {
        Kick = 0f;
        Bloom = 0f;
        Climb = (0f, 0f);
    }

    /// <summary>How one shot of <paramref name="weapon"/> throws the view: up by its recoil, sideways by a random share either way.</summary>
    public static (float Pitch, float Yaw) ViewKick(WeaponProfile weapon, RandomSource random, bool aiming)
    {
        // Braced against the shoulder an aimed gun climbs less.
        var steadiness = aiming ? 0.6f : 1f;
        return (weapon.RecoilPitch * steadiness, random.Range(-weapon.RecoilYaw, weapon.RecoilYaw) * steadiness);
    }
}
