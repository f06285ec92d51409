namespace Cluckdown.Desktop.Hosting;

/// <summary>The JSON report's target: checked before the run, so a run is never spent only to fail at its last step.</summary>
internal static class ReportFile
{
    /// <summary>"-" for standard output.</summary>
    public const string StandardOutput = "-";

    /// <summary>Why no report can be written to <paramref name="target"/>, or null when it can; leaves no file behind.</summary>
    public static string? Problem(string target)
    {
        if (target == StandardOutput)
            return null;
        if (Directory.Exists(target))
            return "it is a folder";
        var existed = File.Exists(target);
        try
        {
            using (new FileStream(target, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
                File.Delete(target);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Writes the report; returns why it could not, or null.</summary>
    public static string? Write(string target, string json)
    {
        try
        {
            if (target == StandardOutput)
                Console.WriteLine(json);
            else
                File.WriteAllText(target, json + Environment.NewLine);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
