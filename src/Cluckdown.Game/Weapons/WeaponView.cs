using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Weapons.Models;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// Poses the weapon in the hands every frame (<see cref="HeldPose"/>), under the weapon object that the weapon manager
/// lowers and raises for a switch. A grenade is hidden once thrown until the next is in the hand, and a scoped gun fully
/// aimed, which is looked through rather than at.
/// </summary>
public sealed class WeaponView : Component
{
    /// <summary>Aiming down to this field of view or less is a scope: the gun is not drawn once it is aimed.</summary>
    public const float ScopeFieldOfView = 25f;

    private const float Settle = 8f;

    private float _reloading;
    private float _walk;

    public WeaponModel? Model { get; set; }

    /// <summary>The object the model's mesh is on, a child of the weapon, posed in the eye's space.</summary>
    public Transform? Held { get; set; }

    public WeaponFire? Fire { get; set; }

    protected override void LateUpdate()
    {
        if (Model is null || Held is null || Fire is null || GetComponent<WeaponBehavior>() is not { } weapon)
            return;
        var dt = Time.DeltaTime;
        _reloading = Toward(_reloading, weapon.isReloading ? 1f : 0f, dt);
        var walker = weapon.PlayerController.Walker;
        var speed = walker.IsGrounded ? new Vector2(walker.Velocity.X, walker.Velocity.Z).Length() : 0f;
        _walk += dt * speed * 2.2f;
        var sway = new Vector2(MathF.Cos(_walk) * 0.006f, MathF.Abs(MathF.Sin(_walk)) * 0.009f) * MathF.Min(speed / 4f, 1.5f);
        var swing = weapon.meleeSwingDelay > 0f && Fire.Profile.SwingTime > 0f ? 1f - weapon.meleeSwingDelay / Fire.Profile.SwingTime : 0f;
        var (position, rotation) = HeldPose.Of(Model, Fire.AimAmount, Fire.Recoil.Kick, sway, _reloading, swing);
        Held.LocalPosition = position;
        Held.LocalRotation = rotation;

        var scoped = Fire.Profile.AimFieldOfView is > 0f and <= ScopeFieldOfView && Fire.AimAmount > 0.9f;
        var thrown = !weapon.doReload && weapon.ammo <= 0;
        if (Held.GameObject.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = !scoped && !thrown;
    }

    private static float Toward(float value, float target, float dt) =>
        value + (target - value) * (1f - MathF.Exp(-Settle * dt));
}
