using System.Collections;

namespace Cluckdown.Game.Player;

// Bullet time runs on unscaled time, so its own slow motion does not stretch it.
public sealed partial class FPSPlayer
{
    private double _bulletTimeEnds = double.NegativeInfinity;
    private bool _inBulletTime;

    /// <summary>True while bullet time runs.</summary>
    public bool InBulletTime => _inBulletTime;

    /// <summary>
    /// Slows the game to <see cref="BulletTimeScale"/> for <paramref name="duration"/> seconds of real time, then puts back the
    /// time scale it found, unless a menu froze the game meanwhile (time scale 0): that stays. Called again while it runs, it
    /// runs on until the later end rather than starting a second one, which would take the slow scale for the one to restore.
    /// </summary>
    public void ActivateBulletTime(float duration)
    {
        // A frozen game stays frozen: slowing it would let it run under a menu.
        if (!(duration > 0f) || Time.TimeScale <= 0f)
            return;
        _bulletTimeEnds = Math.Max(_bulletTimeEnds, Time.UnscaledTime + duration);
        if (_inBulletTime)
            return;
        _inBulletTime = true;
        StartCoroutine(BulletTime(Time.TimeScale));
    }

    private IEnumerator BulletTime(float found)
    {
        try
        {
            Time.TimeScale = BulletTimeScale;
            while (Time.UnscaledTime < _bulletTimeEnds)
                yield return null;
            if (Time.TimeScale > 0f)
                Time.TimeScale = found;
        }
        finally
        {
            _inBulletTime = false;
        }
    }
}
