/*
 * Loads a mission with a player, changes health, weapons, input device or window size, steps the
 * engine, and reads the HUD's texts, bars and rectangles by object name. The HUD picks up changes
 * as frames run, so each change needs a step before it is read. Checks on layout also refresh it
 * first, and checks on fading pieces step for longer.
 */
using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Mission;

[Collection(GameTestCollection.Name)]
public sealed class HudTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);

    public HudTests()
    {
        _test.Load("Mission 1");
        _test.Step();
    }

    [Fact]
    public void TheButtonHints_NameTheKeys_UntilThePadIsPickedUp_ThenItsButtons_AndFollowARebinding()
    {
        // Sorted, so the expected text does not hang on the order in which the engine finds the
        // hints.
        string Hints() => string.Join(" | ", _test.Engine.FindObjectsOfType<ButtonHint>().Select(h => h.Label!.Value).Order(StringComparer.Ordinal));
        var keys = Hints();
        var pad = new PadDriver(_test.Engine.Time);
        _test.Engine.Input.AddSource(pad);
        // Moving the stick is enough to make the pad the device in use; no button has to be
        // pressed.
        pad.Push(PadStick.Left, new Vector2(0f, 0.8f), 0.1);
        _test.Step(2);
        var pads = Hints();
        // Heal gets both a key and a pad button. The pad was used last, so the hint must show A
        // and not H.
        _test.Engine.Input.Actions.Rebind(GameActions.Heal, [InputBinding.Of(Key.H), InputBinding.Of(PadButton.A)]);
        _test.Step();
        var heal = _test.Engine.FindObjectsOfType<ButtonHint>().Single(h => h.Action == GameActions.Heal);

        Assert.Equal("Esc | G | H | I", keys);
        Assert.Equal("LB | Menu | RB | View", pads);
        Assert.Equal("A", heal.Label!.Value);
        // A corner radius of half the height makes the badge round for a pad button.
        Assert.Equal(heal.Badge!.GetComponent<RectTransform>()!.SizeDelta.Y / 2f, heal.Badge.CornerRadius);
        Assert.NotEqual(UiTheme.Field, heal.Badge.Color);
    }

    /// <summary>
    /// The number rounds up, so 0.4 shows 1 and a living player never reads 0. The bar keeps the
    /// exact share of its 190 width, 64.2 giving about 122, and is switched off at zero or below.
    /// </summary>
    [Theory]
    [InlineData(100f, "100", 1f)]
    [InlineData(64.2f, "65", 0.642f)]
    [InlineData(0.4f, "1", 0.004f)]
    [InlineData(-20f, "0", 0f)]
    public void TheHealthBar_ShowsTheHitPointsLeft(float hitPoints, string number, float share)
    {
        _test.Player.hitPoints = hitPoints;

        _test.Step();

        Assert.Equal(number, Named<Text>("HealthText").Value);
        var bar = Named<Image>("HealthBar");
        Assert.Equal(share > 0f, bar.GameObject.ActiveSelf);
        Assert.Equal(190f * share, bar.GetComponent<RectTransform>()!.SizeDelta.X, 1);
    }

    /// <summary>
    /// The last value picks from the array of theme colours below: 0 green, 1 amber, 2 red.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)]
    [InlineData(50f, 1)]
    [InlineData(25f, 2)]
    public void TheHealthBar_TurnsFromGreenToAmberToRed(float hitPoints, int colour)
    {
        _test.Player.hitPoints = hitPoints;

        _test.Step();

        Assert.Equal(new[] { UiTheme.Positive, UiTheme.Accent, UiTheme.Danger }[colour], Named<Image>("HealthBar").Color);
    }

    /// <summary>
    /// A weapon that reloads shows magazine and spare, one that does not shows only what is left,
    /// and a melee weapon shows nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "Farm Pistol", true, false, 9, 63, "9 / 63")]
    [InlineData(10, "Grenade", false, false, 0, 4, "4")]
    [InlineData(1, "Knife", true, true, 0, 0, "")]
    public void TheRoundsOfTheWeaponInHand_ShowBesideItsName(int number, string name, bool reloads, bool melee, int inMagazine, int spare, string rounds)
    {
        var weapons = _test.Player.Weapons!;
        var weapon = _test.Engine.CreateObject(name, weapons.Transform).AddComponent<WeaponBehavior>();
        (weapon.weaponNumber, weapon.displayName, weapon.doReload, weapon.isMeleeWeapon, weapon.bulletsLeft, weapon.ammo) = (number, name, reloads, melee, inMagazine, spare);
        weapons.weaponOrder.Add(weapon.GameObject);
        // The index is the place in weaponOrder, not the weapon's number, so each case selects 0.
        weapons.SelectWeapon(0);

        // Half a second lets the box fade in fully, since its alpha is compared with exactly 1.
        _test.StepSeconds(0.5);

        Assert.Equal(name, Named<Text>("WeaponName").Value);
        Assert.Equal(rounds, Named<Text>("AmmoText").Value);
        Assert.Equal(1f, Named<Image>("Ammunition").DisplayAlpha);
    }

    [Fact]
    public void AnEmptyHand_ShowsNoRoundsAndNoEmptyBox()
    {
        Assert.Equal(string.Empty, Named<Text>("AmmoText").Value);
        Assert.Equal(0f, Named<Image>("Ammunition").DisplayAlpha);
    }

    /// <summary>
    /// The grenade is in weaponOrder but gets no weapon row; it appears only as a count, taken from
    /// Variables. The knife has 12 and 72 set as well, yet its row must leave them out.
    /// </summary>
    [Fact]
    public void TheInventory_ListsWhatThePlayerCarries_WrittenWhenItOpens_TheGrenadesOnce()
    {
        var weapons = _test.Player.Weapons!;
        foreach (var (number, name, reloads) in new[] { (1, "Knife", false), (2, "Farm Pistol", true), (10, "Grenade", false) })
        {
            var weapon = _test.Engine.CreateObject(name, weapons.Transform).AddComponent<WeaponBehavior>();
            (weapon.weaponNumber, weapon.displayName, weapon.isMeleeWeapon, weapon.doReload, weapon.bulletsLeft, weapon.ammo) = (number, name, number == 1, reloads, 12, 72);
            weapons.weaponOrder.Add(weapon.GameObject);
        }

        _test.Manager.InventoryButtonPressed();
        _test.Step();

        // Unused rows are switched off, so only the active ones among the eight are compared.
        Assert.Equal(["Knife", "Farm Pistol  12 / 72"], Enumerable.Range(1, 8).Select(i => Named<Text>("WeaponRow" + i)).Where(t => t.GameObject.ActiveSelf).Select(t => t.Value));
        Assert.Equal("3", Named<Text>("Health packsValue").Value);
        Assert.Equal(Variables.totalGernades.ToString(CultureInfo.InvariantCulture), Named<Text>("GrenadesValue").Value);
    }

    /// <summary>
    /// The shapes run from 4:3 through 16:9 to an ultra-wide window, where pieces placed from the
    /// centre would drift away from the edges.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheHudsEdgePieces_KeepToTheWindowsEdges_AtAnyShapeOfWindow(int width, int height)
    {
        _test.Engine.Screen.Width = width;
        _test.Engine.Screen.Height = height;

        _test.Step();
        // The rectangles read below must belong to the new window size, so the layout is worked
        // out again first.
        _test.Engine.UI.RefreshLayout();

        // Margins are given in the canvas's own units, while the rectangles are in screen pixels,
        // so the limits are multiplied by the scale.
        var scale = _test.Engine.UI.Scale;
        foreach (var bottom in new[] { "Health", "HealthButton", "Grenades", "Ammunition" })
            Assert.InRange(height - Rect(bottom).Bottom, 0f, 30f * scale);
        foreach (var top in new[] { "Counters", "PauseButton", "InventoryButton" })
            Assert.InRange(Rect(top).Y, 0f, 20f * scale);
        Assert.InRange(width - Rect("PauseButton").Right, 0f, 30f * scale);
        Assert.InRange(Rect("Health").X, 0f, 30f * scale);
        Assert.Equal(width / 2f, Rect("Counters").X + Rect("Counters").Width / 2f, 1);
        Assert.Equal((width / 2f, height / 2f), (Rect("Crosshair").X + Rect("Crosshair").Width / 2f, Rect("Crosshair").Y + Rect("Crosshair").Height / 2f));
    }

    private Engine.UI.Rect Rect(string name) => Named<RectTransform>(name).ScreenRect;

    /// <summary>
    /// Takes the first object of that name and throws if there is none.
    /// </summary>
    private T Named<T>(string name)
        where T : class => _test.Engine.Objects.First(o => o.Name == name).GetComponent<T>()!;
}
