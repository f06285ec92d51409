using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>A headless engine with scripted input and helpers to put controls on canvases at reference-pixel rectangles.</summary>
public sealed class UiScene
{
    public UiScene(int width = 1280, int height = 720)
    {
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Engine.Input.AddSource(Input);
    }

    public GameEngine Engine { get; } = new();

    public ScriptedInput Input { get; } = new();

    public Canvas AddCanvas(string name = "Canvas", int sortOrder = 0)
    {
        using (Engine.BeginBuild())
        {
            var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
            return canvas;
        }
    }

    /// <summary>Adds an object with <typeparamref name="T"/> whose top-left corner is at (x, y) of its parent, in reference pixels.</summary>
    public T Add<T>(Component parent, float x, float y, float width, float height, string? name = null)
        where T : Component, new() => Add<T>(parent.GameObject, x, y, width, height, name);

    public T Add<T>(GameObject parent, float x, float y, float width, float height, string? name = null)
        where T : Component, new()
    {
        using (Engine.BeginBuild())
        {
            var gameObject = Engine.CreateObject(name ?? typeof(T).Name, parent.Transform);
            var rect = gameObject.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(x, y);
            rect.SizeDelta = new Vector2(width, height);
            return gameObject.AddComponent<T>();
        }
    }

    public void Step(int frames = 1) => Engine.Step(frames, 1f / 60f);

    public void MoveTo(float x, float y)
    {
        Input.Position = new Vector2(x, y);
        Step();
    }

    public void Press(float x, float y)
    {
        Input.Position = new Vector2(x, y);
        Input.PressNext();
        Step();
    }

    public void Release(float x, float y)
    {
        Input.Position = new Vector2(x, y);
        Input.ReleaseNext();
        Step();
    }

    /// <summary>A press in one frame and the release in the next, at one point.</summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Type(string text)
    {
        Input.TypeNext(text);
        Step();
    }

    public void Tap(Cluckdown.Engine.Input.Key key)
    {
        Input.TapNext(key);
        Step(2);
    }

    /// <summary>Holds the key down long enough for the system to repeat it <paramref name="repeats"/> times, then lets go.</summary>
    public void HoldWithRepeats(Cluckdown.Engine.Input.Key key, int repeats)
    {
        Input.HoldNext(key);
        Step();
        for (var i = 0; i < repeats; i++)
        {
            Input.RepeatNext(key);
            Step();
        }

        Input.LetGoNext(key);
        Step();
    }
}
