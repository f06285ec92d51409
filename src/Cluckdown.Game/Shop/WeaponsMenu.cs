using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout panel: one detail view of each gun and gear item, and the lock over the views of what is not owned.
/// The locks come off when the panel starts, for each item whose stored flag is exactly 1; the panel writes nothing.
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

    protected override void Start()
    {
        Unlock(GunKeys.GearBought(1), Gear1_lock);
        Unlock(GunKeys.Sold(1), Gun1_lock);
        Unlock(GunKeys.Sold(2), Gun2_lock);
        Unlock(GunKeys.Sold(3), Gun3_lock);
        Unlock(GunKeys.Sold(4), Gun4_lock);
        Unlock(GunKeys.Sold(5), Gun5_lock);
        Unlock(GunKeys.Sold(6), Gun6_lock);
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

    private void Unlock(string key, GameObject? lockOverlay)
    {
        if (Prefs.GetInt(key, 0) == 1)
            lockOverlay?.SetActive(false);
    }
}
#pragma warning restore CA1707, IDE1006
