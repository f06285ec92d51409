using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Player;

// A footstep every step's length of ground covered; the clips take turns so the steps do not sound alike.
public sealed partial class FPSRigidBodyWalker
{
    private const float FootstepVolume = 0.35f;
    private const float SprintStride = 1.3f;

    private readonly AudioClip?[] _steps = new AudioClip?[PlayerSounds.FootstepVariants];
    private float _sinceStep;
    private int _nextStep;

    private void Footsteps(float dt)
    {
        if (!IsMoving)
        {
            // The first step after standing still comes soon.
            _sinceStep = StepLength * 0.6f;
            return;
        }

        var velocity = Velocity;
        _sinceStep += MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z) * dt;
        var length = StepLength * (IsSprinting ? SprintStride : 1f);
        if (_sinceStep < length)
            return;
        _sinceStep -= length;
        var variant = _nextStep++ % _steps.Length;
        _steps[variant] ??= Resources.Load<AudioClip>(GameSounds.ResourceFolder + PlayerSounds.FootstepName(variant));
        if (_steps[variant] is { } clip)
            Audio.PlayClipAtPoint(clip, Transform.Position, FootstepVolume, spatialBlend: 0f, pitch: Random.Range(0.92f, 1.08f));
    }
}
