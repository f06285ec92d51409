using Cluckdown.Game.Ads;
using Cluckdown.Scripting;
using Cluckdown.Scripting.Commands;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// <c>ad finish|skip|fail</c>: ends the ad card on screen at once with that outcome, so a script reaches every branch
/// of a show without waiting out its countdown. It acts whatever the card's skip rule, so a rewarded video can be
/// driven to its skipped branch too; with no card on screen the line fails.
/// </summary>
public static class AdCommands
{
    public const string Usage = "ad finish|skip|fail";

    private static readonly Dictionary<string, ShowResult> Outcomes = new(StringComparer.Ordinal)
    {
        ["finish"] = ShowResult.Finished,
        ["skip"] = ShowResult.Skipped,
        ["fail"] = ShowResult.Failed,
    };

    public static void Register(CommandTable commands) => commands.Register("ad", Usage, arguments =>
    {
        arguments.ExpectCount(1);
        var word = arguments.Text(0);
        if (!Outcomes.TryGetValue(word, out var outcome))
            throw new ScriptException($"ad: expected finish, skip or fail, found {arguments[0]}");
        return context => End(context, word, outcome);
    });

    private static void End(ScriptContext context, string word, ShowResult outcome)
    {
        var network = context.Engine.Services.Find<LocalAdNetwork>();
        if (network is null || !network.EndCard(outcome))
            throw new ScriptException($"ad {word}: no ad card is showing");
    }
}
