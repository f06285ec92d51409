/*
 * Checks the life of a score popup: it moves while shown, then returns to its start and hides
 * itself after five seconds of game time. The constructor builds one hidden popup on a canvas, and
 * the tests show it with SetActive and let time pass with Run. The last test puts the component on
 * a world object instead, where it follows the object's rotation.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Mission;

public sealed class EnemyKilled_ScorePopupTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Start = new(600f, 500f);

    private readonly GameEngine _engine = TestEngines.Create();
    private readonly GameObject _popup;
    private readonly RectTransform _rect;

    public EnemyKilled_ScorePopupTests()
    {
        var canvas = _engine.CreateObject("HUD").AddComponent<Canvas>();
        _popup = _engine.CreateObject("EnemyKilled_PopUp", canvas.Transform);
        _rect = _popup.AddComponent<RectTransform>();
        _rect.AnchoredPosition = Start;
        // The popup is its own panel, so hiding the panel also deactivates the object that carries
        // the component.
        _popup.AddComponent<EnemyKilled_ScorePopup>().popUPpanal = _popup;
        // Hidden before any frame runs, so the five seconds count from the test's own
        // SetActive(true).
        _popup.SetActive(false);
    }

    [Fact]
    public void AShownPopup_RisesNinetyUnitsASecond_ThenJumpsBackAndHidesFiveSecondsLater()
    {
        _popup.SetActive(true);

        Run(4.9);
        Assert.True(_popup.ActiveSelf);
        // Rising lowers the anchored Y here: after 4.9 s it is 500 - 441 = 59.
        Assert.Equal(Start.Y - 90f * 4.9f, _rect.AnchoredPosition.Y, 0);
        Assert.Equal(Start.X, _rect.AnchoredPosition.X);
        // Brings the total to 5.05 s, just past the hiding time.
        Run(0.15);

        Assert.False(_popup.ActiveSelf);
        Assert.Equal(Start, _rect.AnchoredPosition);
    }

    [Fact]
    public void ShowingItAgainWhileShown_ChangesNothing_ItHidesFiveSecondsAfterTheFirst()
    {
        _popup.SetActive(true);
        Run(2);
        // The object is already active, so this must not restart the wait: 2 + 2.9 s is still
        // before the hiding, and 0.15 s more is past it.
        _popup.SetActive(true);

        Run(2.9);
        Assert.True(_popup.ActiveSelf);
        Run(0.15);
        Assert.False(_popup.ActiveSelf);
    }

    [Fact]
    public void ShownAgainAfterHiding_ItRisesFromItsStart_AndHidesFiveSecondsAfterThatShowing()
    {
        _popup.SetActive(true);
        // Six seconds take the popup past its first hiding, so the next showing begins from the
        // reset position.
        Run(6);
        _popup.SetActive(true);

        Run(0.5);
        Assert.Equal(Start.Y - 45f, _rect.AnchoredPosition.Y, 0);
        Run(4.4);
        Assert.True(_popup.ActiveSelf);
        Run(0.15);
        Assert.False(_popup.ActiveSelf);
    }

    [Fact]
    public void WhileTheGameIsFrozen_ItNeitherRisesNorHides()
    {
        _popup.SetActive(true);
        Run(1);
        var at = _rect.AnchoredPosition;
        // Both the movement and the wait run on game time, so a scale of 0 stops them together.
        _engine.Time.TimeScale = 0f;

        Run(10);

        Assert.True(_popup.ActiveSelf);
        Assert.Equal(at, _rect.AnchoredPosition);
    }

    [Fact]
    public void OnAnObjectOfTheWorld_ItRisesAlongTheObjectsOwnUp()
    {
        var sign = _engine.CreateObject("Sign");
        // A quarter turn about Z points the object's up along negative X, so speed 2 moves it to X
        // = -2 in one second and leaves Y at 0.
        sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var popup = sign.AddComponent<EnemyKilled_ScorePopup>();
        popup.popUPpanal = sign;
        popup.speed = 2;

        Run(1);

        Assert.Equal(-2f, sign.Transform.Position.X, 1);
        Assert.Equal(0f, sign.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Rounds to whole frames, so 4.9 s is 294 frames and 0.15 s is 9.
    /// </summary>
    private void Run(double seconds) => _engine.Step((int)Math.Round(seconds / Frame), Frame);
}
