using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout panel: one detail view of each gun and gear item, and the lock over the views of what is not owned.
/// Each time the panel opens it shows what the player owns now (a lock comes off for a stored flag of exactly 1, and goes
/// back on for anything else) and the view of the gun in hand; the panel writes nothing.
/// The guns and the vest share one group of views, the three gear items another (the vest is in both).
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and scripts refer to them.
public sealed class WeaponsMenu : Component
{
    public GameObject? Gun1;
    public GameObject? Gun2;
    public GameObject? Gun3;
    public GameObject? Gun4;
    public GameObject? Gun5;
    public GameObject? Gun6;
    public GameObject? Gear1;
    public GameObject? Gear2;
    public GameObject? Gear3;
    public GameObject? Gear1_lock;
    public GameObject? Gun1_lock;
    public GameObject? Gun2_lock;
    public GameObject? Gun3_lock;
    public GameObject? Gun4_lock;
    public GameObject? Gun5_lock;
    public GameObject? Gun6_lock;

    // Before the first start as well: the engine enables a component as its panel opens, every time it opens.
    protected override void OnEnable()
    {
        var flags = OwnedFlags.Of(Engine);
        Gear1_lock?.SetActive(!flags.IsOwned(GunKeys.GearBought(1)));
        GameObject?[] locks = [Gun1_lock, Gun2_lock, Gun3_lock, Gun4_lock, Gun5_lock, Gun6_lock];
        for (var gun = 1; gun <= locks.Length; gun++)
            locks[gun - 1]?.SetActive(!flags.OwnsGun(gun));
        if (GunInHand.AtStart(Prefs, Engine.Services.Find<PlayerSettings>()?.StartWeapon ?? 1) is { } inHand)
            ShowGun(inHand);
        // The gun's view shares the vest's group; the gear tab still opens on an item, the vest, when it shows none.
        if (Gear1 is not null && Gear1.ActiveSelf is false && Gear2 is not { ActiveSelf: true } && Gear3 is not { ActiveSelf: true })
            Gear1.SetActive(true);
    }

    public void Gun1ButtonPressed() => ShowGun(1);

    public void Gun2ButtonPressed() => ShowGun(2);

    public void Gun3ButtonPressed() => ShowGun(3);

    public void Gun4ButtonPressed() => ShowGun(4);

    public void Gun5ButtonPressed() => ShowGun(5);

    public void Gun6ButtonPressed() => ShowGun(6);

    public void Gear1ButtonPressed()
    {
        Gear1?.SetActive(true);
        foreach (var view in GunViews)
            view?.SetActive(false);
    }

    public void Gear2ButtonPressed() => ShowGear(Gear2, Gear1, Gear3);

    public void Gear3ButtonPressed() => ShowGear(Gear3, Gear1, Gear2);

    private GameObject?[] GunViews => [Gun1, Gun2, Gun3, Gun4, Gun5, Gun6];

    private void ShowGun(int number)
    {
        var views = GunViews;
        Gear1?.SetActive(false);
        for (var i = 0; i < views.Length; i++)
            views[i]?.SetActive(i == number - 1);
    }

    private static void ShowGear(GameObject? shown, GameObject? hidden, GameObject? alsoHidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
        alsoHidden?.SetActive(false);
    }
}
#pragma warning restore CA1707, IDE1006
