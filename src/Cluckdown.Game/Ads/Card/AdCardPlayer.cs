using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Game.Ads.Card;

/// <summary>
/// Plays one ad at a time on a card over everything, on unscaled time, so it runs over a frozen result menu. While a
/// card shows it holds the keyboard and the pad, frees a locked pointer and ducks the music; Escape, the pad's A or B,
/// or the skip control skip where the card allows it, and a card whose countdown runs out closes by itself as finished.
/// The show's callback runs on the frame the card closes, after the card is gone.
/// It lives on an object kept across scene loads: a card that is showing when a scene loads stays up and still
/// reports its end to whoever asked, so a player who watched to the end is paid even if the screen beneath changed.
/// </summary>
internal sealed class AdCardPlayer : Component
{
    /// <summary>The share of its volume the music keeps while a card shows: the ad is heard over it, and it does not stop.</summary>
    public const float MusicUnderCard = 0.25f;

    private AdCardView? _view;
    private bool _cursorWasLocked;

    /// <summary>The show under way (a card, or a failing show about to report), or null.</summary>
    public AdShow? Current { get; private set; }

    /// <summary>Whether a card is on screen now.</summary>
    public bool IsCardShowing => Current is { Fails: false };

    internal AdCardView View => _view ?? throw new InvalidOperationException("The ad card is built when its player wakes.");

    public void Begin(AdShow show)
    {
        if (Current is not null)
            throw new InvalidOperationException($"An ad of '{Current.Placement}' is already showing.");
        Current = show;
        if (show.Fails)
            return;
        _cursorWasLocked = Input.CursorLocked;
        Input.CursorLocked = false;
        Input.KeyboardHeld = true;
        Audio.Duck(AudioBus.Music, MusicUnderCard);
        View.Open(show.Clock.Kind, show.Clock, Time.UnscaledTime, Input.LastDevice == InputDevice.Gamepad);
    }

    /// <summary>Ends the show under way with <paramref name="outcome"/>, whatever its skip rule; false when none is under way.</summary>
    public bool End(ShowResult outcome)
    {
        if (Current is not { } show)
            return false;
        Current = null;
        if (!show.Fails)
        {
            _view?.Close();
            Input.KeyboardHeld = false;
            Input.CursorLocked = _cursorWasLocked;
            Audio.Duck(AudioBus.Music, 1f);
        }

        show.Closed(outcome);
        return true;
    }

    protected override void Awake() => _view = AdCardView.Build(Transform, () => Skip(Time.UnscaledTime));

    protected override void Update()
    {
        if (Current is not { } show)
            return;
        var now = Time.UnscaledTime;
        if (show.Fails)
        {
            // Reported a frame later, as a real network would, never inside the call that asked for the show.
            if (Time.FrameCount > show.StartFrame)
                End(ShowResult.Failed);
            return;
        }

        if (show.Clock.IsOver(now))
        {
            End(ShowResult.Finished);
            return;
        }

        // The card's one button is Skip: the pad's A presses it and B leaves, as Esc does.
        var padSkip = Input.GetPadButtonDownForHolder(PadButton.A) || Input.GetPadButtonDownForHolder(PadButton.B);
        if ((Input.GetKeyDownForHolder(Key.Escape) || padSkip) && Skip(now))
        {
            // The press that closed the card must not also pause, press or close the screen that comes back.
            Input.Frame.Pressed.Remove(Key.Escape);
            Input.Frame.Pad.Pressed[(int)PadButton.A] = false;
            Input.Frame.Pad.Pressed[(int)PadButton.B] = false;
            return;
        }

        View.Refresh(show.Clock, now);
    }

    protected override void OnDestroy()
    {
        if (Current is { Fails: false })
        {
            Input.KeyboardHeld = false;
            Audio.Duck(AudioBus.Music, 1f);
        }
    }

    private bool Skip(double now) => Current is { } show && show.Clock.CanSkip(now) && End(ShowResult.Skipped);
}
