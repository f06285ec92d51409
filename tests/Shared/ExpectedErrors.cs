namespace Cluckdown.Testing;

/// <summary>
/// The running test's <see cref="ErrorWatch"/>. It flows with the test's execution (tests run in parallel),
/// and is made on first use, so engines built in a test class's constructor are watched too.
/// </summary>
public static class ExpectedErrors
{
    private static readonly AsyncLocal<ErrorWatch?> Running = new();

    public static ErrorWatch Watch => Running.Value ??= new ErrorWatch();

    /// <summary>Tells the running test that an error containing <paramref name="text"/> is part of what it checks.</summary>
    public static void Expect(string text) => Watch.Expect(text);

    /// <summary>Hands back the finished test's watch and forgets it.</summary>
    internal static ErrorWatch Finish()
    {
        var watch = Watch;
        Running.Value = null;
        return watch;
    }
}
