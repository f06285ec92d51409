using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Something drawn on a canvas. What reaches the screen is <see cref="Color"/> times <see cref="DisplayColor"/>:
/// the first is the graphic's own colour, the second its display tint and alpha, which the cross-fades animate.
/// </summary>
public abstract class Graphic : Component
{
    private Color _displayColor = Color.White;
    private Color _fadeFrom;
    private Color _fadeTo;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _fadeUnscaled;

    public Color Color { get; set; } = Color.White;

    /// <summary>Display tint and alpha, white and opaque by default. Setting it stops a running cross-fade.</summary>
    public Color DisplayColor
    {
        get => _displayColor;
        set
        {
            IsFading = false;
            _displayColor = value;
        }
    }

    /// <summary>The display alpha from 0 to 1, set at once. Setting it stops a running cross-fade.</summary>
    public float DisplayAlpha
    {
        get => _displayColor.A;
        set => DisplayColor = _displayColor with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="DisplayColor"/>.</summary>
    public Color DrawColor => Color * _displayColor;

    /// <summary>Whether the pointer stops at this graphic instead of reaching what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool IsFading { get; private set; }

    /// <summary>
    /// Moves the display alpha linearly from its present value to <paramref name="alpha"/> over <paramref name="duration"/>
    /// seconds of game time (real time when <paramref name="ignoreTimeScale"/>), advanced after the late steps.
    /// A new fade replaces a running one; a fade to the same target starts over from the present value.
    /// A fade of no duration, or one started on an inactive graphic, sets the value at once; deactivating the graphic stops its fade.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(_displayColor with { A = Math.Clamp(alpha, 0f, 1f) }, duration, ignoreTimeScale);

    /// <summary>Like <see cref="CrossFadeAlpha"/> for the display tint; the alpha moves too only when <paramref name="useAlpha"/>.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
            target = target with { A = _displayColor.A };
        StartFade(target, duration, ignoreTimeScale);
    }

    protected override void OnDisable() => IsFading = false;

    /// <summary>Advances the fade by one frame; false once it has finished.</summary>
    internal bool AdvanceFade(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsFading)
            return false;
        _fadeElapsed += _fadeUnscaled ? unscaledDeltaTime : deltaTime;
        var t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        _displayColor = t >= 1f ? _fadeTo : Color.Lerp(_fadeFrom, _fadeTo, t);
        IsFading = t < 1f;
        return IsFading;
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !float.IsFinite(duration) || !IsActiveAndEnabled)
        {
            DisplayColor = target;
            return;
        }

        _fadeFrom = _displayColor;
        _fadeTo = target;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeUnscaled = ignoreTimeScale;
        IsFading = true;
        Engine.UI.TrackFade(this);
    }
}
