namespace Cluckdown.Scripting.Running;

/// <summary>
/// How the script of a run ended. <see cref="Result"/> is "passed", "failed" or "none" (no script); a run that
/// ended before its script did counts as failed, at the line it was on.
/// </summary>
public sealed record ScriptOutcome(string? Path, string Result, int? Line, string? Message)
{
    internal static ScriptOutcome Of(ScriptRunner? runner)
    {
        if (runner is not { HasScript: true })
            return new ScriptOutcome(null, "none", null, null);
        if (runner.Failed)
            return new ScriptOutcome(runner.ScriptPath, "failed", runner.FailureLine, runner.FailureMessage);
        if (!runner.Finished)
        {
            var line = runner.CurrentLine ?? 0;
            return new ScriptOutcome(runner.ScriptPath, "failed", line, $"line {line}: the run ended before the script finished");
        }

        return new ScriptOutcome(runner.ScriptPath, "passed", null, null);
    }
}
