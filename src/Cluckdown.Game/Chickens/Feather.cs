using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// One loose feather: thrown out, it slows at once in the air and sways and spins down to the ground, lies there a while,
/// then shrinks away. It costs no physics: a feather weighs nothing that a body would notice.
/// </summary>
public sealed class Feather : Component
{
    /// <summary>How strongly the air holds a falling feather back, per second: it drifts down at about half a metre a second.</summary>
    private const float FallDrag = 16f;

    /// <summary>How strongly the air slows a feather's flight across, per second: a burst spreads about a metre.</summary>
    private const float FlightDrag = 3.5f;

    private const float LieSeconds = 4f;
    private const float ShrinkSeconds = 0.6f;

    private Vector3 _velocity;
    private Vector3 _spin;
    private float _sway;
    private float _lying = -1f;

    public Terrain? Ground { get; set; }

    /// <summary>Sends it off at <paramref name="velocity"/>, turning <paramref name="spin"/> degrees a second about each axis.</summary>
    public void Launch(Vector3 velocity, Vector3 spin, float sway)
    {
        _velocity = velocity;
        _spin = spin;
        _sway = sway;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        if (_lying >= 0f)
        {
            _lying += dt;
            var left = LieSeconds + ShrinkSeconds - _lying;
            if (left <= 0f)
                Destroy(GameObject);
            else if (left < ShrinkSeconds)
                Transform.LocalScale = new Vector3(left / ShrinkSeconds);
            return;
        }

        _velocity += new Vector3(-_velocity.X * FlightDrag, -9.81f - _velocity.Y * FallDrag, -_velocity.Z * FlightDrag) * dt;
        var flutter = new Vector3(MathF.Sin(_sway * 3.1f), 0f, MathF.Cos(_sway * 2.3f)) * 0.35f;
        _sway += dt;
        var position = Transform.Position + (_velocity + flutter) * dt;
        var floor = (Ground?.HeightAt(position.X, position.Z) ?? 0f) + 0.01f;
        if (position.Y <= floor)
        {
            position.Y = floor;
            _lying = 0f;
            // Settled flat on the ground, as a feather lands.
            Transform.Rotation = Quaternion.CreateFromYawPitchRoll(_sway * 7f, 0f, 0f);
        }
        else
        {
            Transform.Rotate(_spin * dt);
        }

        Transform.Position = position;
    }
}
