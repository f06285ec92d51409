namespace Cluckdown.Game.Ui;

/// <summary>The pictures the screens draw with.</summary>
public enum Icon
{
    StarFilled,
    StarEmpty,
    Lock,
    Coin,
    Heart,
    HealthPack,
    Grenade,
    BackArrow,
    Gear,
    Play,
    SoundOn,
    SoundOff,
    Crosshair,

    /// <summary>Four short strokes round the crosshair's middle: a shot struck something that bleeds.</summary>
    HitMark,
    Pistol,
    Shotgun,
    Smg,
    Rifle,
    Bow,
    Sniper,
    Vest,
    Cart,
    Map,
    Share,
    Power,

    /// <summary>A hen's head and body side on, for the compass's marker of the nearest chicken to shoot.</summary>
    Chicken,

    /// <summary>A chevron pointing left, at the compass's end when the marked chicken is further round than it shows.</summary>
    PointLeft,

    /// <summary>The same chevron pointing right.</summary>
    PointRight,
}
