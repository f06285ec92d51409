namespace Cluckdown.Game.Weapons;

/// <summary>
/// One weapon of the roster: its number on the keys, its name, its figures in a mission. The shop's descriptions and the
/// rig are built from the same values, so what the shop promises is what the mission does.
/// </summary>
public sealed record WeaponProfile
{
    /// <summary>The weapon manager's number, and the key that takes it (0 for 10).</summary>
    public required int Number { get; init; }

    public required string Name { get; init; }

    public required WeaponKind Kind { get; init; }

    /// <summary>The shop's gun number (<c>BuyGunN</c>, "IsGunSoldN"); 0 for what is never sold (the knife, the grenade).</summary>
    public int ShopNumber { get; init; }

    /// <summary>Hit points a pellet, an arrow, a swing or a grenade's centre takes before any body-part multiplier.</summary>
    public required float Damage { get; init; }

    /// <summary>Pellets in one shot; each is aimed and delivered on its own.</summary>
    public int Pellets { get; init; } = 1;

    /// <summary>Seconds from one shot to the next that may follow it.</summary>
    public required float FireInterval { get; init; }

    /// <summary>Keeps firing while Fire is held; otherwise each shot needs a fresh press.</summary>
    public bool Automatic { get; init; }

    /// <summary>Rounds a full magazine holds; 0 for the knife.</summary>
    public int Magazine { get; init; }

    /// <summary>Spare rounds carried at the start of a mission.</summary>
    public int Reserve { get; init; }

    /// <summary>False for a weapon that takes every shot from the owned stock instead of a magazine (the grenade).</summary>
    public bool Reloads { get; init; } = true;

    /// <summary>Seconds a reload takes.</summary>
    public float ReloadTime { get; init; }

    /// <summary>Metres a shot reaches, or a swing.</summary>
    public required float Range { get; init; }

    /// <summary>Half-angle in degrees of the cone a shot goes into when standing still, from the hip.</summary>
    public float Spread { get; init; }

    /// <summary>Degrees added while walking or running.</summary>
    public float MovingSpread { get; init; }

    /// <summary>Degrees added while off the ground.</summary>
    public float AirSpread { get; init; }

    /// <summary>Degrees each shot adds for a moment (fast fire opens the cone); they wear off again.</summary>
    public float Bloom { get; init; }

    /// <summary>The most the shots' bloom may add.</summary>
    public float MaxBloom { get; init; }

    /// <summary>What aiming multiplies the whole cone by.</summary>
    public float AimSpread { get; init; } = 1f;

    /// <summary>The view's field of view in degrees while aiming (the camera never widens it for this); 0 for no zoom.</summary>
    public float AimFieldOfView { get; init; }

    /// <summary>What aiming multiplies the look's sensitivity by, so the zoomed view does not swing wildly; 1 for no change.</summary>
    public float ZoomSensitivity { get; init; } = 1f;

    /// <summary>Degrees one shot throws the view up.</summary>
    public float RecoilPitch { get; init; }

    /// <summary>Most degrees one shot throws the view sideways, either way.</summary>
    public float RecoilYaw { get; init; }

    /// <summary>Metres a second an arrow or a grenade leaves at.</summary>
    public float LaunchSpeed { get; init; }

    /// <summary>Metres from the centre of a grenade's blast at which its damage and push reach nothing.</summary>
    public float BlastRadius { get; init; }

    /// <summary>Seconds from a grenade's throw to its blast.</summary>
    public float Fuse { get; init; }

    /// <summary>Seconds a swing of the knife lasts, during which it counts as in a melee swing.</summary>
    public float SwingTime { get; init; }

    /// <summary>Whether a shot is loud (guns) or barely heard (the bow).</summary>
    public bool Silent { get; init; }
}
