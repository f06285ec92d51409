using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>
/// A stick's way into play, as the action map gates a button's: nothing while play does not have the input, and a stick
/// pushed under a menu (the D-pad's stand-in there) stays out of play until it comes back to rest, so walking the focus down
/// to Resume does not walk the player backwards once the game resumes.
/// </summary>
internal struct StickGate
{
    private bool _kept;

    /// <summary>Whether the stick is kept from play until it comes back to rest.</summary>
    public bool Kept
    {
        readonly get => _kept;
        set => _kept = value;
    }

    /// <summary>What play gets of the stick at <paramref name="shaped"/> this frame.</summary>
    public Vector2 Pass(Vector2 shaped, bool playHasInput)
    {
        if (!playHasInput || _kept)
        {
            _kept = shaped != Vector2.Zero;
            return Vector2.Zero;
        }

        return shaped;
    }

    /// <summary>A stick pushed now (as a scene begins) is kept from play until it is let go.</summary>
    public void Keep(Vector2 shaped) => _kept |= shaped != Vector2.Zero;
}
