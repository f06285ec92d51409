using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Player;

/// <summary>Builds the player's own screen: a red vignette for a hurt, a glow along each edge for the side a hit came from, and the death fade.</summary>
internal static class PlayerScreenBuilder
{
    private const float EdgeDepth = 150f;
    private static readonly Color Blood = new(0.75f, 0.03f, 0.02f);

    public static PlayerScreen Build(Transform player)
    {
        var engine = player.GameObject.Engine;
        var canvasObject = engine.CreateObject("Player Screen", player);
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = PlayerTemplate.ScreenSortOrder;
        var screen = canvasObject.AddComponent<PlayerScreen>();

        screen.PainFlash = Layer(canvasObject.Transform, "Pain Flash", Gradients.Vignette(), Blood);
        // The canvas's y grows downwards: a hit from ahead glows along the top edge.
        screen.Ahead = Edge(canvasObject.Transform, "Hit Ahead", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Gradients.Edge(vertical: true, fromStart: true));
        screen.Behind = Edge(canvasObject.Transform, "Hit Behind", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Gradients.Edge(vertical: true, fromStart: false));
        screen.Left = Edge(canvasObject.Transform, "Hit Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Gradients.Edge(vertical: false, fromStart: true));
        screen.Right = Edge(canvasObject.Transform, "Hit Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), Gradients.Edge(vertical: false, fromStart: false));

        var fade = Layer(canvasObject.Transform, "Fade", texture: null, Color.Black);
        screen.Fade = fade.GameObject.AddComponent<ScreenFade>();
        fade.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>A picture over the whole screen, clear until something shows it.</summary>
    private static Image Layer(Transform canvas, string name, Texture? texture, Color color)
    {
        var layer = canvas.GameObject.Engine.CreateObject(name, canvas);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        var image = layer.AddComponent<Image>();
        image.Texture = texture;
        image.Color = color;
        image.DisplayAlpha = 0f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A glow along one edge of the screen, <see cref="EdgeDepth"/> deep, strongest at the edge.</summary>
    private static Image Edge(Transform canvas, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Texture glow)
    {
        var image = Layer(canvas, name, glow, Blood);
        var rect = image.GameObject.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
        var alongX = anchorMin.Y == anchorMax.Y;
        rect.SizeDelta = alongX ? new Vector2(0f, EdgeDepth) : new Vector2(EdgeDepth, 0f);
        return image;
    }
}
