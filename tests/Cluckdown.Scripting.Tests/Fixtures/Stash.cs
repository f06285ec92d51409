using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>A game component that holds things no script may reach: a stream, a type, delegates.</summary>
public sealed class Stash : Component, IDisposable
{
    private readonly object _hidden = new MemoryStream();
    private readonly List<object> _things = [new MemoryStream(), 3];
    private readonly int _secret = 7;

    public Type Kind { get; } = typeof(Wallet);

    public Action? Opened { get; set; }

    public int Secret => _secret;

    public bool Disposed { get; private set; }

    public Stream Open() => (Stream)_hidden;

    public object Handle() => _hidden;

    public object Count() => _things.Count;

    public void Dispose() => Disposed = true;
}
