using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>Shows the player's hit points: a bar that shortens and turns from green to amber to red, and the number beside it.</summary>
public sealed class HealthReadout : Component
{
    public const float LowHealth = 30f;

    private readonly TextCache _number = new();
    private Image? _fill;
    private Text? _text;
    private float _fullWidth;

    /// <summary>The share of the bar a player with <paramref name="hitPoints"/> of <paramref name="maximum"/> fills, 0 to 1.</summary>
    public static float Share(float hitPoints, float maximum) => maximum > 0f ? Math.Clamp(hitPoints / maximum, 0f, 1f) : 0f;

    public void Bind(Image fill, Text text)
    {
        _fill = fill;
        _text = text;
        _fullWidth = fill.GameObject.GetComponent<RectTransform>()!.SizeDelta.X;
    }

    protected override void Update()
    {
        if (KitLookup.Player(Engine) is not { } player || _fill is null || _text is null)
            return;
        var share = Share(player.hitPoints, player.maximumHitPoints);
        var rect = _fill.GameObject.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(_fullWidth * share, rect.SizeDelta.Y);
        _fill.GameObject.SetActive(share > 0f);
        _fill.Color = player.hitPoints <= LowHealth ? UiTheme.Danger : share < 0.6f ? UiTheme.Accent : UiTheme.Positive;
        // Rounded up, so a player still standing never reads 0.
        _text.Value = _number.Number((int)MathF.Ceiling(MathF.Max(player.hitPoints, 0f)));
    }
}
