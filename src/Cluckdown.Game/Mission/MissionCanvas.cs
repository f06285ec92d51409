using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>
/// One layer of the mission screen: a canvas drawn at <see cref="Canvas.SortOrder"/> and a 1280x720 frame kept in the
/// window's middle that its pieces are placed in; full-screen covers go on the canvas itself, so they reach every edge.
/// </summary>
public sealed record MissionCanvas(Canvas Canvas, Transform Frame)
{
    /// <summary>The HUD is lowest; the player's own screen (hurt flash, death fade) is drawn over it, the menus over both.</summary>
    public const int HudOrder = 0;

    public const int MenuOrder = 10;

    public static MissionCanvas Create(GameEngine engine, string name, int sortOrder)
    {
        var canvas = engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var frame = UiNode.Create(canvas.Transform, "Frame", new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        return new MissionCanvas(canvas, frame.Transform);
    }

    /// <summary>A cover over the whole window in <paramref name="color"/>, letting the pointer through.</summary>
    public Image Cover(string name, Engine.Rendering.Color color)
    {
        var cover = UiNode.Create(Canvas.Transform, name, Vector2.Zero).Fill().GameObject.AddComponent<Image>();
        cover.Color = color;
        cover.RaycastTarget = false;
        return cover;
    }
}
