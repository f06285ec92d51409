using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Ads.Card;

/// <summary>
/// The full-screen card an ad plays as: a backdrop that takes the pointer from everything beneath, and a panel with
/// the countdown, the picture, the title, a line of copy, a progress bar and the skip control. The panel is an ad,
/// not a screen of the game, so it has a look of its own (paper and ink) rather than the theme's.
/// </summary>
internal sealed class AdCardView
{
    /// <summary>Above every screen of the game, so the card is drawn last and gets the pointer first.</summary>
    public const int SortOrder = 1000;

    // What the hint's cache holds once the skip control is up; seconds to go are 0 or more.
    private const int SkipShown = -2;

    private static readonly Vector2 PanelSize = new(760f, 560f);
    private static readonly Vector2 TrackSize = new(680f, 8f);

    private static readonly Color Backdrop = new(0.03f, 0.04f, 0.06f, 0.92f);
    private static readonly Color Paper = Color.FromBytes(250, 244, 230);
    private static readonly Color Heading = Color.FromBytes(44, 34, 28);
    private static readonly Color Body = Color.FromBytes(92, 78, 64);
    private static readonly Color Muted = Color.FromBytes(150, 134, 114);
    private static readonly Color Track = Color.FromBytes(224, 212, 190);
    private static readonly Color Progress = Color.FromBytes(240, 146, 36);

    private readonly Text _countdown;
    private readonly Text _copy;
    private readonly Text _hint;
    private readonly Text _skipCaption;
    private readonly RectTransform _progress;
    private AdCardKind _kind = AdCardKind.Video;
    private int _shownSecondsLeft = -1;
    private int _shownSecondsUntilSkip = -1;

    private AdCardView(Canvas canvas, Text countdown, Text copy, Text hint, RectTransform progress, Button skip)
    {
        Root = canvas.GameObject;
        _countdown = countdown;
        _copy = copy;
        _hint = hint;
        _progress = progress;
        SkipButton = skip;
        _skipCaption = skip.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    public GameObject Root { get; }

    public Button SkipButton { get; }

    /// <summary>Builds the card, hidden, under <paramref name="parent"/>; <paramref name="skip"/> runs when its skip control is clicked.</summary>
    public static AdCardView Build(Transform parent, Action skip)
    {
        var engine = parent.GameObject.Engine;
        using (engine.BeginBuild())
        {
            var canvas = engine.CreateObject("Ad Card", parent).AddComponent<Canvas>();
            canvas.SortOrder = SortOrder;
            canvas.GameObject.SetActive(false);
            var backdrop = UiNode.Create(canvas.Transform, "Backdrop", Vector2.Zero).Fill().GameObject.AddComponent<Image>();
            backdrop.Color = Backdrop;
            // A rect transform's default anchors and pivot are the centre, so the panel sits in the middle of any window.
            var panel = UiPanel.Create(canvas.Transform, "Panel", PanelSize, Paper);
            panel.CornerRadius = 18f;
            var inside = panel.Transform;
            Label(inside, "Advertisement", new Vector2(28f, 14f), new Vector2(300f, 28f), "ADVERTISEMENT", 16f, Muted, TextAnchor.MiddleLeft, bold: true);
            var countdown = Label(inside, "Countdown", new Vector2(432f, 14f), new Vector2(300f, 28f), string.Empty, 20f, Heading, TextAnchor.MiddleRight, bold: true);
            AdCardPicture.Build(UiNode.Create(inside, "Picture", AdCardPicture.Size).At(new Vector2(40f, 52f)).Transform);
            Label(inside, "Title", new Vector2(0f, 322f), new Vector2(PanelSize.X, 64f), "CLUCKDOWN", 56f, Heading, TextAnchor.MiddleCenter, bold: true);
            var copy = Label(inside, "Copy", new Vector2(0f, 386f), new Vector2(PanelSize.X, 36f), string.Empty, 24f, Body, TextAnchor.MiddleCenter);
            AdCardPicture.Box(inside, "Track", new Vector2(40f, 440f), TrackSize, Track, 4f);
            var progress = AdCardPicture.Box(inside, "Progress", new Vector2(40f, 440f), new Vector2(0f, TrackSize.Y), Progress, 4f).GetComponent<RectTransform>()!;
            var hint = Label(inside, "Hint", new Vector2(40f, 474f), new Vector2(680f, 56f), string.Empty, 22f, Muted, TextAnchor.MiddleRight);
            var skipButton = UiButton.Create(inside, string.Empty, new Vector2(180f, 56f)).At(new Vector2(540f, 474f));
            skipButton.GameObject.Name = "AdSkipButton";
            skipButton.Clicked += skip;
            return new AdCardView(canvas, countdown, copy, hint, progress, skipButton);
        }
    }

    public void Open(AdCardKind kind, AdCardClock clock, double now, bool onPad)
    {
        _kind = kind;
        _copy.Value = kind.Copy;
        // A pad has no pointer to press the button with: its caption names the pad's button that does.
        _skipCaption.Value = onPad ? kind.SkipCaption + "  (B)" : kind.SkipCaption;
        _shownSecondsLeft = _shownSecondsUntilSkip = -1;
        Refresh(clock, now);
        Root.SetActive(true);
    }

    public void Close() => Root.SetActive(false);

    /// <summary>Brings the countdown, the bar and the skip control up to <paramref name="now"/>; texts are rebuilt only when a figure changes.</summary>
    public void Refresh(AdCardClock clock, double now)
    {
        _progress.SizeDelta = new Vector2(TrackSize.X * clock.Progress(now), TrackSize.Y);
        var secondsLeft = clock.SecondsLeft(now);
        if (secondsLeft != _shownSecondsLeft)
        {
            _shownSecondsLeft = secondsLeft;
            _countdown.Value = string.Create(CultureInfo.InvariantCulture, $"{_kind.CountdownPrefix} {secondsLeft}");
        }

        var canSkip = clock.CanSkip(now);
        SkipButton.GameObject.SetActive(canSkip);
        var untilSkip = canSkip ? SkipShown : clock.SecondsUntilSkip(now);
        if (untilSkip == _shownSecondsUntilSkip)
            return;
        _shownSecondsUntilSkip = untilSkip;
        if (canSkip)
            _hint.Value = string.Empty;
        else
            _hint.Value = _kind.IsSkippable ? string.Create(CultureInfo.InvariantCulture, $"{_kind.WaitingHint} {untilSkip}") : _kind.WaitingHint;
    }

    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color color, TextAnchor alignment, bool bold = false)
    {
        var text = UiNode.Create(parent, name, size).At(position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }
}
