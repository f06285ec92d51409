using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Player;

/// <summary>
/// A player low on health hears their heart: below <see cref="LowHealth"/> hit points a beat comes every second, faster and
/// louder the nearer the end, and stops with a heal or the death. It keeps game time, so a paused game beats no more.
/// </summary>
public sealed class Heartbeat : Component
{
    public const float LowHealth = 30f;

    /// <summary>Seconds between beats at <see cref="LowHealth"/>...</summary>
    public const float SlowestBeat = 1f;

    /// <summary>...and at the last hit point.</summary>
    public const float FastestBeat = 0.5f;

    private FPSPlayer? _player;
    private AudioClip? _beat;
    private float _untilNext;

    /// <summary>How many beats have sounded, for a test to count.</summary>
    public int Beats { get; private set; }

    /// <summary>Seconds to the next beat for a player with <paramref name="hitPoints"/> left.</summary>
    public static float Interval(float hitPoints) => FastestBeat + (SlowestBeat - FastestBeat) * Math.Clamp(hitPoints / LowHealth, 0f, 1f);

    protected override void Start()
    {
        _player = GetComponent<FPSPlayer>();
        _beat = Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Heartbeat));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_player is not { IsDead: false, hitPoints: > 0f and < LowHealth } player)
        {
            // The first beat comes at once when the health drops low.
            _untilNext = 0f;
            return;
        }

        if (dt <= 0f)
            return;
        _untilNext -= dt;
        if (_untilNext > 0f)
            return;
        _untilNext += Interval(player.hitPoints);
        Beats++;
        if (_beat is not null)
            Audio.PlayClipAtPoint(_beat, Transform.Position, volume: 0.9f - 0.4f * player.hitPoints / LowHealth, spatialBlend: 0f);
    }
}
