using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>
/// Names the key or pad button that does <see cref="Action"/>, for what the player last played with: the keyboard's key
/// while they use the keyboard and mouse, the pad's button (a coloured round badge for a face button) once they pick up
/// the pad. It follows a rebinding from the next frame, and rewrites its text only when what it shows changes.
/// </summary>
public sealed class ButtonHint : Component
{
    private Color _plainBadge;
    private Color _plainText;
    private float _plainRadius;
    private InputBinding? _shown;
    private bool _started;

    public InputAction? Action { get; set; }

    /// <summary>Where the name goes.</summary>
    public Text? Label { get; set; }

    /// <summary>Written before the name, e.g. "Pause  ".</summary>
    public string Prefix { get; set; } = string.Empty;

    /// <summary>The badge behind the name, if any: a face button's colour, and round.</summary>
    public Image? Badge { get; set; }

    /// <summary>The binding shown now; null before the first frame, or for an action bound to nothing.</summary>
    public InputBinding? Shown => _shown;

    /// <summary>The binding to show for <paramref name="device"/>: its first of that device's, else its first of any.</summary>
    public static InputBinding? Pick(IReadOnlyList<InputBinding> bindings, InputDevice device)
    {
        var pad = device == InputDevice.Gamepad;
        InputBinding? other = null;
        // By index: asked every frame, and a foreach over the list would make an enumerator each time.
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.IsPad == pad)
                return binding;
            other ??= binding;
        }

        return other;
    }

    protected override void Start()
    {
        if (Badge is not null)
            (_plainBadge, _plainRadius) = (Badge.Color, Badge.CornerRadius);
        if (Label is not null)
            _plainText = Label.Color;
        _started = true;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!_started || Action is null || Label is null)
            return;
        var binding = Pick(Input.Actions.BindingsOf(Action), Input.LastDevice);
        if (binding == _shown && Label.Value.Length > 0)
            return;
        _shown = binding;
        Label.Value = binding is { } shown ? Prefix + BindingLabels.Short(shown) : Prefix.TrimEnd();
        var face = binding is { } b ? BindingLabels.FaceColour(b) : null;
        Label.Color = face == UiTheme.Accent ? UiTheme.TextOnAccent : face is not null ? UiTheme.Text : _plainText;
        if (Badge is null)
            return;
        Badge.Color = face ?? _plainBadge;
        Badge.CornerRadius = face is not null && Badge.GetComponent<RectTransform>() is { } rect ? MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) / 2f : _plainRadius;
    }
}
