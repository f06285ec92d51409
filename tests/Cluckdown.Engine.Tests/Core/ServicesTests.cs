using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

public sealed class ServicesTests
{
    [Fact]
    public void AComponent_ReachesTheServiceOfItsOwnEngine()
    {
        var first = new GameEngine();
        var second = new GameEngine();
        first.Services.Add(new Counter { Name = "first" });
        second.Services.Add(new Counter { Name = "second" });

        var reader = second.CreateObject("reader").AddComponent<Reader>();

        Assert.Equal("second", reader.GetService<Counter>().Name);
    }

    [Fact]
    public void AMissingService_IsNullWhenFound_AndAFaultWhenRequired()
    {
        var engine = new GameEngine();

        Assert.Null(engine.Services.Find<Counter>());
        var fault = Assert.Throws<InvalidOperationException>(() => engine.Services.Get<Counter>());
        Assert.Contains(nameof(Counter), fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALaterRegistration_ReplacesTheEarlierOne()
    {
        var engine = new GameEngine();
        engine.Services.Add(new Counter { Name = "old" });
        engine.Services.Add(new Counter { Name = "new" });

        Assert.Equal("new", engine.Services.Get<Counter>().Name);
    }

    private sealed class Counter
    {
        public string Name { get; init; } = string.Empty;
    }

    private sealed class Reader : Component;
}
