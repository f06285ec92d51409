using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// What Escape does on a screen: the first step whose condition holds runs, so an open panel closes before the screen
/// under it goes back. Escape reaches it only when no open list or edited field took it first.
/// </summary>
public sealed class BackKey : Component
{
    private readonly List<(Func<bool> When, Action Then)> _steps = [];

    /// <summary>Adds a step after those added before.</summary>
    public BackKey When(Func<bool> condition, Action then)
    {
        _steps.Add((condition, then));
        return this;
    }

    protected override void OnEnable() => Engine.UI.BackRequested += GoBack;

    protected override void OnDisable() => Engine.UI.BackRequested -= GoBack;

    private void GoBack()
    {
        foreach (var (when, then) in _steps)
        {
            if (!when())
                continue;
            then();
            return;
        }
    }
}
