using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Player;

// A footstep every step's length of ground covered, sounding of what is underfoot; the clips take turns so the steps do not
// sound alike.
public sealed partial class FPSRigidBodyWalker
{
    private const float FootstepVolume = 0.35f;
    private const float SprintStride = 1.3f;

    private readonly AudioClip?[][] _steps = [.. Enum.GetValues<Footing>().Select(_ => new AudioClip?[PlayerSounds.FootstepVariants])];
    private float _sinceStep;
    private int _nextStep;

    /// <summary>What the last step came down on.</summary>
    public Footing LastFooting { get; private set; }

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
        var variant = _nextStep++ % PlayerSounds.FootstepVariants;
        var footing = Footings.Under(Physics, Transform.Position);
        var steps = _steps[(int)footing];
        steps[variant] ??= Resources.Load<AudioClip>(GameSounds.ResourceFolder + PlayerSounds.FootstepName(footing, variant));
        LastFooting = footing;
        if (steps[variant] is { } clip)
            Audio.PlayClipAtPoint(clip, Transform.Position, FootstepVolume, spatialBlend: 0f, pitch: Random.Range(0.92f, 1.08f));
    }
}
