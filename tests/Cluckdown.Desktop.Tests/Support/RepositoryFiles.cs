/*
 * Locates the checkout by climbing from the test binaries to the folder that holds the solution
 * file, and builds the other paths from it.
 */
namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Finds files of the repository from the test's output folder.</summary>
internal static class RepositoryFiles
{
    /// <summary>
    /// Searched once, when the type is initialised, so a failed search reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string ScenarioFolder => Path.Combine(Root, "tests", "scenarios");

    public static string BenchScriptFolder => Path.Combine(Root, "bench", "scripts");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cluckdown.sln")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run outside the repository: Cluckdown.sln was not found above " + AppContext.BaseDirectory);
    }
}
