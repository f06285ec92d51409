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
}
