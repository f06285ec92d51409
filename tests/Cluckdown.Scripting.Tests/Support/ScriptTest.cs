namespace Cluckdown.Scripting.Tests.Support;

/// <summary>
/// The base of the tests that run scripts: a harness for the test, and a check when the test ends that no error was logged
/// on the engine of any harness it used unless the test said it expects it (<see cref="ScriptHarness.ExpectErrors"/>).
/// </summary>
public abstract class ScriptTest : IDisposable
{
    private readonly List<ScriptHarness> _harnesses = [];
    private ScriptHarness? _harness;

    /// <summary>A headless engine with the test scenes, made when first used.</summary>
    protected ScriptHarness Harness => _harness ??= Track(new ScriptHarness());

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks the log of <paramref name="harness"/> too when the test ends.</summary>
    protected ScriptHarness Track(ScriptHarness harness)
    {
        _harnesses.Add(harness);
        return harness;
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var harness in _harnesses)
                harness.AssertNoUnexpectedErrors();
        }
    }
}
