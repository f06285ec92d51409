using System.Collections;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Makes the kill popup rise and hide itself <see cref="destroyTime"/> seconds after it was shown. A hide routine starts on
/// every frame it is shown; hiding it ends them all, so it is the first of each showing that hides it.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and the console refer to them.
public sealed class EnemyKilled_ScorePopup : Component
{
    /// <summary>The panel shown at start and hidden at the end: the popup's own object in the mission screen.</summary>
    public GameObject? popUPpanal;

    public float destroyTime = 5f;

    /// <summary>Rising speed, in reference pixels a second.</summary>
    public int speed = 90;

    private Vector3 startpoint;
    private WaitForSeconds? _wait;

    protected override void Start()
    {
        popUPpanal?.SetActive(true);
        startpoint = new ScreenPlace(this).Position;
        StartCoroutine(WaitndDestroy());
    }

    protected override void Update()
    {
        new ScreenPlace(this).MoveUp(speed * Time.DeltaTime);
        StartCoroutine(WaitndDestroy());
    }

    public IEnumerator WaitndDestroy()
    {
        // One wait serves every routine: it holds only its length.
        if (_wait is null || _wait.Seconds != destroyTime)
            _wait = new WaitForSeconds(destroyTime);
        yield return _wait;
        new ScreenPlace(this).Position = startpoint;
        popUPpanal?.SetActive(false);
    }
}
#pragma warning restore CA1707, IDE1006
