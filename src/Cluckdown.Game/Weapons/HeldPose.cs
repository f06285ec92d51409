using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons.Models;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// Where a weapon in the hands sits before the eye, in the eye's own space: carried at the hip, brought up until its sight
/// is on the middle of the view, thrown back by a shot, swaying with the walk, dipped for a reload, thrust out and across
/// in a knife's swing. (A switch lowers and raises the weapon object above the pose: the weapon manager's own part.)
/// </summary>
public static class HeldPose
{
    /// <summary>Metres ahead of the eye that the sight comes to when aiming.</summary>
    public const float AimDepth = 0.45f;

    /// <summary>
    /// Metres under the line of sight that the sight comes to when aiming: enough that the front of the gun sits under the
    /// crosshair instead of over it, in any window, while the gun still points where the crosshair does.
    /// </summary>
    public const float AimDrop = 0.045f;

    /// <summary>Where a sight comes to when aiming, unless its model says otherwise: straight ahead, just under the crosshair.</summary>
    public static readonly Vector3 DefaultAimPoint = new(0f, -AimDrop, AimDepth);

    /// <summary>How far a full kick throws the gun back, in metres, and up, in degrees.</summary>
    public const float KickBack = 0.05f;

    public const float KickClimb = 7f;

    /// <param name="model">The weapon's model, with its hold and its sight.</param>
    /// <param name="aim">0 at the hip to 1 aimed.</param>
    /// <param name="kick">0 at rest to 1 just fired.</param>
    /// <param name="sway">The walk's sway this moment, metres sideways and up.</param>
    /// <param name="reloading">0 to 1, how far it is dipped for a reload.</param>
    /// <param name="swing">How far through a swing it is, 0 (none, or just begun) to 1 (done).</param>
    public static (Vector3 Position, Quaternion Rotation) Of(WeaponModel model, float aim, float kick, Vector2 sway, float reloading, float swing = 0f)
    {
        // Out and back in one stroke: furthest in the middle of the swing.
        var thrust = MathF.Sin(MathF.PI * Math.Clamp(swing, 0f, 1f));
        aim = Math.Clamp(aim, 0f, 1f);
        var aimTurn = Euler.ToQuaternion(model.AimTurn);
        var aimed = (model.AimPoint ?? DefaultAimPoint) - Vector3.Transform(model.Sight, aimTurn);
        var position = Vector3.Lerp(model.Hold, aimed, aim);
        // Aimed, the gun is braced: it sways and dips less.
        var steady = 1f - 0.75f * aim;
        position += new Vector3(sway.X, sway.Y, 0f) * steady;
        position += new Vector3(0f, 0.15f * KickBack * kick, -KickBack * kick);
        position += new Vector3(0f, -0.05f * reloading, 0f);
        position += new Vector3(-0.11f, 0.04f, 0.2f) * thrust;
        var rest = Quaternion.Slerp(Euler.ToQuaternion(model.HoldTurn), aimTurn, aim);
        // A negative pitch turns the muzzle up; a reload tips the gun over to the left and down.
        var moved = Euler.ToQuaternion(new Vector3(-KickClimb * kick + 18f * reloading - 12f * thrust, -28f * thrust, 25f * reloading));
        return (position, Quaternion.Normalize(rest * moved));
    }
}
