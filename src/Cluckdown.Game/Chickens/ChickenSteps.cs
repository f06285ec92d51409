using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// A walking chicken's feet: a faint scratch from where she is each time a foot comes down in her stride, heard only within
/// <see cref="Range"/> of the ears, so a flock far off costs nothing, and a few times a second at most across the flock
/// (see <see cref="Footfalls"/>). The pitch varies from step to step without drawing on the game's random numbers, which the
/// flock's moves depend on.
/// </summary>
public sealed class ChickenSteps : Component
{
    public const float Range = 12f;

    private static readonly float[] Pitches = [1f, 1.12f, 0.92f, 1.05f, 0.97f];

    private AudioClip? _step;
    private Footfalls? _footfalls;
    private int _foot = -1;
    private int _steps;

    public ChickenAnimator? Animator { get; set; }

    protected override void Start()
    {
        _step = Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.ChickenStep));
        _footfalls = Footfalls.Of(Engine);
    }

    protected override void Update()
    {
        if (Animator is not { IsActiveAndEnabled: true } animator || animator.Stride <= 0f)
        {
            _foot = -1;
            return;
        }

        var foot = animator.Stride < MathF.PI ? 0 : 1;
        var landed = _foot >= 0 && foot != _foot;
        _foot = foot;
        if (!landed || _step is null || Engine.MainCamera?.Transform is not { } ears)
            return;
        var here = Transform.Position;
        if ((here - ears.Position).LengthSquared() > Range * Range || _footfalls?.Take(Time.Time) == false)
            return;
        _steps++;
        Audio.PlayClipAtPoint(_step, here, volume: 0.5f, spatialBlend: 1f, pitch: Pitches[_steps % Pitches.Length], minDistance: 1f, maxDistance: Range);
    }
}
