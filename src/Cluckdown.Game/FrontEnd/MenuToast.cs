using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>A short message under the menu's top bar that goes by itself, on real time so a frozen game does not keep it.</summary>
public sealed class MenuToast : Component
{
    public const float ShownSeconds = 4f;

    private GameObject? _panel;
    private Text? _message;
    private double _hideAt;

    public bool IsShowing => _panel is { ActiveSelf: true };

    public string Message => _message?.Value ?? string.Empty;

    /// <summary>Builds the message's panel on <paramref name="screen"/>, hidden, and the component that shows it.</summary>
    public static MenuToast Build(MenuScreen screen)
    {
        // Room for two lines of small text: the share line wraps once.
        var panel = UiPanel.Create(screen.Frame, "Toast", new Vector2(640f, 80f), UiTheme.PanelRaised).At(new Vector2(610f, 70f));
        panel.RaycastTarget = false;
        var message = UiLabel.Create(panel.Transform, string.Empty, TextStyle.Small, UiTheme.Text);
        message.GetComponent<RectTransform>()!.Fill(12f);
        panel.GameObject.SetActive(false);
        var toast = screen.Canvas.GameObject.AddComponent<MenuToast>();
        (toast._panel, toast._message) = (panel.GameObject, message);
        return toast;
    }

    public void Show(string message)
    {
        if (_panel is null || _message is null)
            return;
        _message.Value = message;
        _panel.SetActive(true);
        _hideAt = Time.UnscaledTime + ShownSeconds;
    }

    protected override void Update()
    {
        if (IsShowing && Time.UnscaledTime >= _hideAt)
            _panel!.SetActive(false);
    }
}
