/*
 * Lays out the inventory menu once and afterwards only rewrites its labels. Build makes a fixed
 * set of weapon rows and the figures, keeps them in the component's fields and returns the menu
 * object for the caller to show or hide. Each time the component is enabled, Refresh reads the
 * player's weapons and the static counts in Variables into those labels; nothing is updated while
 * the panel stays open.
 */
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Ui;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The inventory: every weapon the player carries with its rounds, the health packs, the grenades and the money; written
/// each time it opens. The grenade is a weapon in the hands too, but its rounds are the grenades held: it is counted once, on their line.
/// </summary>
public sealed class InventoryPanel : Component
{
    private const int MaxWeaponRows = 8;

    private readonly List<Text> _weaponRows = [];
    private Text? _packs;
    private Text? _grenades;
    private Text? _money;
    private Text? _empty;

    internal static GameObject Build(MissionCanvas layer, IconSet icons, LevelManager manager)
    {
        var (menu, panel) = MenuWidgets.Dimmed(layer, "InventoryPanal", 620f);
        var column = panel.Transform;
        MenuWidgets.Title(column, "Inventory");
        // The component is added before its labels exist, so a Refresh run at this point would
        // find no rows and null fields; the null checks there let it pass.
        var inventory = menu.AddComponent<InventoryPanel>();
        UiLabel.Create(column, "Weapons", TextStyle.Body, UiTheme.Accent).Bold = true;
        inventory._empty = UiLabel.Create(column, "Nothing in your hands.", TextStyle.Small);
        for (var i = 0; i < MaxWeaponRows; i++)
        {
            var row = UiLabel.Create(column, string.Empty, TextStyle.Body);
            row.GameObject.Name = "WeaponRow" + (i + 1);
            row.WordWrap = false;
            row.Sized(null, 28f);
            inventory._weaponRows.Add(row);
        }

        inventory._packs = MenuWidgets.Figure(column, "Health packs", icons, Icon.HealthPack);
        inventory._grenades = MenuWidgets.Figure(column, "Grenades", icons, Icon.Grenade);
        inventory._money = MenuWidgets.Figure(column, "Money", icons, Icon.Coin);
        inventory._money.Color = UiTheme.Gold;
        MenuWidgets.Gap(column, 6f);
        MenuWidgets.Wide(column, "CloseButton", "Close", manager.CanalButtonPressed, primary: true);
        return menu;
    }

    /// <summary>One weapon's line: its name and what it holds.</summary>
    public static string Line(WeaponBehavior weapon)
    {
        var name = weapon.displayName.Length > 0 ? weapon.displayName : weapon.GameObject.Name;
        if (weapon.IsMelee)
            return name;
        // With 12 in bulletsLeft and 90 in ammo, a weapon that reloads reads "12 / 90" after its
        // name; one that does not reads just "90".
        return !weapon.doReload
            ? name + "  " + weapon.ammo.ToString(CultureInfo.InvariantCulture)
            : name + "  " + weapon.bulletsLeft.ToString(CultureInfo.InvariantCulture) + " / " + weapon.ammo.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var weapons = KitLookup.Rig(Engine)?.Weapons;
        var shown = 0;
        if (weapons is not null)
        {
            foreach (var entry in weapons.weaponOrder)
            {
                // The row test comes first, so weapons beyond the last row are left out instead of
                // indexing past the list. Only a listed weapon advances shown, which keeps the
                // rows free of gaps.
                if (shown < _weaponRows.Count && entry.GetComponent<WeaponBehavior>() is { weaponNumber: not WeaponRoster.GrenadeNumber } weapon)
                    _weaponRows[shown++].Value = Line(weapon);
            }
        }

        // Rows from shown onward keep their old text but are hidden: with three weapons, indices 0
        // to 2 show and 3 to 7 do not.
        for (var i = 0; i < _weaponRows.Count; i++)
            _weaponRows[i].GameObject.SetActive(i < shown);
        _empty?.GameObject.SetActive(shown == 0);
        if (_packs is not null)
            _packs.Value = Variables.totalHealthPacks.ToString(CultureInfo.InvariantCulture);
        if (_grenades is not null)
            _grenades.Value = Variables.totalGernades.ToString(CultureInfo.InvariantCulture);
        if (_money is not null)
            _money.Value = Variables.playerMoney.ToString(CultureInfo.InvariantCulture);
    }
}
