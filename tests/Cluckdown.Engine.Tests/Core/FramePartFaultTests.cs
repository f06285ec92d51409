using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// A part of the frame outside the components' steps that throws (here the render) is logged as a component's fault is,
/// in full once and then counted, and the rest of the frame and the frames after it go on: nothing ends the process.
/// </summary>
public class FramePartFaultTests
{
    [Fact]
    public void AThrowingRender_IsLoggedOnceThenCounted_WhileTheFramesAfterItRunWhole()
    {
        ExpectedErrors.Expect("The engine's render");
        var test = new TestEngine();
        test.AddObjectWithProbe("P");
        var doomed = test.AddObjectWithProbe("Doomed");
        test.Engine.Renderer = new ThrowingRenderer();
        doomed.DuringUpdate = p => p.Destroy(p.GameObject);

        test.Step(120);

        Assert.Equal(120, test.EventsOf("Update").Count(e => e.StartsWith("P.", StringComparison.Ordinal)));
        Assert.Equal(120, test.EventsOf("LateUpdate").Count(e => e.StartsWith("P.", StringComparison.Ordinal)));
        // The sweep after the render still ran: the destroyed object is gone.
        Assert.DoesNotContain(test.Engine.Objects, o => o.Name == "Doomed");
        Assert.Contains("The engine's render: System.InvalidOperationException: the screen is gone", test.Errors[0], StringComparison.Ordinal);
        Assert.All(test.Errors.Skip(1), e => Assert.Contains("The engine's render threw the same InvalidOperationException", e, StringComparison.Ordinal));
        Assert.InRange(test.Errors.Count, 2, 3);
    }

    private sealed class ThrowingRenderer : IRenderer
    {
        public void Render(GameEngine engine) => throw new InvalidOperationException("the screen is gone");
    }
}
