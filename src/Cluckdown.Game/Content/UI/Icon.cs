/*
 * Lists the drawable pictures; values follow position, so inserting one renumbers those after it,
 * with Lock now at 2.
 */
namespace Cluckdown.Game.Content.UI;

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
    ThumbUp,
}
