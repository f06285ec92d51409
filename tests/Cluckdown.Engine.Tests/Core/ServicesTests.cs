/*
 * Tests the per-engine service registry: lookup from a component, a missing service, and
 * registering the same type twice. Services are found by type, and each engine keeps its own set.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Core;

public sealed class ServicesTests
{
    /// <summary>
    /// Both engines hold a Counter, so a registry shared between them, or a lookup in the wrong
    /// one, would show in the name.
    /// </summary>
    [Fact]
    public void AComponent_ReachesTheServiceOfItsOwnEngine()
    {
        var first = TestEngines.Create();
        var second = TestEngines.Create();
        first.Services.Add(new Counter { Name = "first" });
        second.Services.Add(new Counter { Name = "second" });

        var reader = second.CreateObject("reader").AddComponent<Reader>();

        Assert.Equal("second", reader.GetService<Counter>().Name);
    }

    [Fact]
    public void AMissingService_IsNullWhenFound_AndAFaultWhenRequired()
    {
        var engine = TestEngines.Create();

        Assert.Null(engine.Services.Find<Counter>());
        var fault = Assert.Throws<InvalidOperationException>(() => engine.Services.Get<Counter>());
        Assert.Contains(nameof(Counter), fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALaterRegistration_ReplacesTheEarlierOne()
    {
        var engine = TestEngines.Create();
        engine.Services.Add(new Counter { Name = "old" });
        engine.Services.Add(new Counter { Name = "new" });

        Assert.Equal("new", engine.Services.Get<Counter>().Name);
    }

    private sealed class Counter
    {
        public string Name { get; init; } = string.Empty;
    }

    /// <summary>
    /// It adds no members, so the GetService under test is the one inherited from Component.
    /// </summary>
    private sealed class Reader : Component;
}
