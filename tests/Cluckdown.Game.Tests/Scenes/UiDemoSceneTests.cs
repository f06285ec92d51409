/*
 * Builds the UI demo scene in a test engine and checks it as a player would meet it: where its
 * controls lie, how Tab walks through them and what Enter does. Built registers and loads the
 * scene, then runs two frames, and the tests look at the result through engine.UI. The two
 * keyboard tests add a TappedKeys source only after that, so no key is down while the scene comes
 * up.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Scenes;

public class UiDemoSceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Controls_LieOnScreen_WithoutOverlapping(int width, int height)
    {
        var engine = Built(width, height);

        // Only elements whose object carries a Selectable count, so other elements may share space
        // with a control.
        var controls = engine.UI.Elements.Where(e => e.GameObject.GetComponent<Selectable>() is not null).ToList();

        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = control.Rect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{control.GameObject.Name} at {rect}");
            // Compared by object, so a control is never tested against itself.
            foreach (var other in controls.Where(o => o.GameObject != control.GameObject))
                Assert.True(rect.Intersect(other.Rect).IsEmpty, $"{control.GameObject.Name} {rect} overlaps {other.GameObject.Name} {other.Rect}");
        }
    }

    [Fact]
    public void Tab_ReachesEveryUsableControlOnce_BeforeComingBack()
    {
        var engine = Built(1280, 720);
        var input = new TappedKeys();
        engine.Input.AddSource(input);
        var usable = engine.UI.Elements.Select(e => e.GameObject.GetComponent<Selectable>()).Where(s => s is { IsUsable: true }).ToHashSet();
        var start = engine.UI.FocusedControl;

        var visited = new List<Selectable>();
        // One Tab for each usable control: with n of them, n different stops ending on the start
        // prove one full round without repeats.
        for (var i = 0; i < usable.Count; i++)
        {
            input.Next = Key.Tab;
            engine.Step(2, 1f / 60f);
            visited.Add(engine.UI.FocusedControl!);
        }

        Assert.NotNull(start);
        Assert.Equal(usable.Count, visited.Distinct().Count());
        Assert.Same(start, visited[^1]);
        Assert.DoesNotContain(visited, s => s.GameObject.Name == "Locked");
    }

    [Fact]
    public void Enter_OnTheFirstCard_BuysItAndSaysSo()
    {
        var engine = Built(1280, 720);
        var input = new TappedKeys { Next = Key.Enter };
        engine.Input.AddSource(input);

        engine.Step(2, 1f / 60f);

        Assert.Equal("Bought Health pack for 100", engine.FindObjectOfType<UiDemo>()!.Status!.Value);
    }

    private static GameEngine Built(int width, int height)
    {
        var engine = TestEngines.Create();
        // The size is set before the scene loads, so the first layout already uses it.
        engine.Screen.Width = width;
        engine.Screen.Height = height;
        engine.Services.Add(new IconSet());
        engine.Scenes.Register(UiDemoScene.Name, UiDemoScene.Build);
        engine.Scenes.LoadScene(UiDemoScene.Name);
        engine.Step(2, 1f / 60f);
        return engine;
    }
}
