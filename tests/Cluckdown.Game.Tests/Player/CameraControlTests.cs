/*
 * Checks the camera's field of view, first as a plain calculation from the player's setting and
 * the weapon's zoom, then on a live player's camera over several frames. The live test changes the
 * setting while time is frozen, then aims and lowers a scoped weapon to see the view ease in and
 * back.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Player;

public sealed class CameraControlTests
{
    /// <summary>
    /// Zoom counts only while aiming. A zoom of 0 means none, and one wider than the player's own
    /// view is ignored: 70 against 60 gives 60.
    /// </summary>
    [Theory]
    [InlineData(75f, false, 30f, 75f)]
    [InlineData(75f, true, 30f, 30f)]
    [InlineData(75f, true, 0f, 75f)]
    [InlineData(60f, true, 70f, 60f)]
    public void TheViewWanted_IsThePlayersOwn_OrTheWeaponsZoomWhileAimingButNeverWider(float own, bool aiming, float zoom, float wanted)
    {
        var weapon = TestEngines.Create().CreateObject("Weapon").AddComponent<WeaponBehavior>();
        weapon.isAiming = aiming;
        weapon.zoomFieldOfView = zoom;

        Assert.Equal(wanted, CameraControl.WantedFieldOfView(own, weapon));
    }

    [Fact]
    public void TheFieldOfView_FollowsTheSettingsAtOnceEvenWhileFrozen_AndEasesInToTheZoomWhileAiming()
    {
        var scene = new KitTestScene();
        var camera = scene.Player.CameraObject.GetComponent<Camera>()!;
        Assert.Equal(75f, camera.FieldOfView);

        scene.Engine.Time.TimeScale = 0f;
        scene.Settings.FieldOfView = 100f;
        // A single frame at time scale 0 must be enough, so this change cannot wait for game time.
        scene.Step();
        Assert.Equal(100f, camera.FieldOfView);
        scene.Engine.Time.TimeScale = 1f;

        var scope = scene.Engine.CreateObject("Sniper", scene.Weapons.Transform).AddComponent<WeaponBehavior>();
        scope.zoomFieldOfView = 20f;
        scene.Weapons.weaponOrder.Add(scope.GameObject);
        scene.Weapons.SelectWeapon(0);
        scope.isAiming = true;
        scene.Step(3);
        // After three frames the view must be on its way, neither still at 100 nor already at 20.
        Assert.InRange(camera.FieldOfView, 21f, 99f);
        scene.StepSeconds(1);
        Assert.Equal(20f, camera.FieldOfView);

        scope.isAiming = false;
        scene.StepSeconds(1);
        Assert.Equal(100f, camera.FieldOfView);
    }
}
