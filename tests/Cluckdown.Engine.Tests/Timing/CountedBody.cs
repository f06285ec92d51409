using System.Collections;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>
/// A hand-written routine body that yields <paramref name="frames"/> nulls, then ends or throws, and counts how
/// often it is disposed.
/// </summary>
internal sealed class CountedBody(int frames, bool throwsAtTheEnd = false) : IEnumerator, IDisposable
{
    private int _steps;

    public int Disposals { get; private set; }

    public object? Current => null;

    public bool MoveNext()
    {
        if (_steps++ < frames)
            return true;
        return throwsAtTheEnd ? throw new InvalidOperationException("ran out of corn") : false;
    }

    public void Reset() => _steps = 0;

    public void Dispose() => Disposals++;
}
