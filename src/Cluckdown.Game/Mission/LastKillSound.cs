using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The bells of the kill that makes the mission's target, once, in the frame the count gets there with time left: the win is
/// heard at the shot, a second before its menu shows. Every other kill has only its coin and its bird's squawk.
/// </summary>
public sealed class LastKillSound : Component
{
    private AudioClip? _bells;
    private bool _rung;

    public LevelManager? Manager { get; set; }

    /// <summary>Whether the bells have rung this mission.</summary>
    public bool Rung => _rung;

    protected override void Start() => _bells = Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.LastKill));

    protected override void Update()
    {
        if (_rung || Manager is not { KillTarget: >= 1 } manager || manager.time < 0f || LevelManager.EnimesToKill < manager.KillTarget)
            return;
        _rung = true;
        if (_bells is not null)
            Audio.PlayClipAtPoint(_bells, Transform.Position, volume: 0.9f, spatialBlend: 0f);
    }
}
