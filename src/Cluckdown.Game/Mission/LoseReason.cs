using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Mission;

/// <summary>The lose menu's banner: out of time when the mission showed that one, knocked out otherwise (the player died).</summary>
public sealed class LoseReason : Component
{
    private GameObject? _outOfTime;
    private GameObject? _knockedOut;

    internal void Bind(GameObject outOfTime, GameObject knockedOut)
    {
        _outOfTime = outOfTime;
        _knockedOut = knockedOut;
    }

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show() => _knockedOut?.SetActive(_outOfTime is not { ActiveSelf: true });
}
