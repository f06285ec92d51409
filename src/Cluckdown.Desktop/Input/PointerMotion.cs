using System.Numerics;

namespace Cluckdown.Desktop.Input;

/// <summary>
/// Which of raylib's per-frame pointer motions are movements of the mouse. The first frame's motion is the pointer's
/// distance from the window's corner, and locking or freeing the cursor moves it to the window's centre or back,
/// which shows as a jump in the frame after; those frames report no motion.
/// </summary>
internal sealed class PointerMotion
{
    private const int QuietFramesAfterLockChange = 2;

    private int _quietFrames = 1;
    private bool _locked;

    public Vector2 Next(Vector2 delta, bool locked)
    {
        if (locked != _locked)
        {
            _locked = locked;
            _quietFrames = QuietFramesAfterLockChange;
        }

        if (_quietFrames == 0)
            return delta;
        _quietFrames--;
        return Vector2.Zero;
    }
}
