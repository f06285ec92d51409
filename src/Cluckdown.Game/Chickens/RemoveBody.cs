using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Removes a dead body: <see cref="bodyStayTime"/> seconds of game time after it is enabled, its object is destroyed.
/// Disabled, it waits; every enabling starts the count again.
/// </summary>
public sealed class RemoveBody : Component
{
#pragma warning disable IDE1006 // Named as the health components refer to it.
    public float bodyStayTime = 15f;
#pragma warning restore IDE1006

    private float _elapsed;

    protected override void OnEnable() => _elapsed = 0f;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= bodyStayTime)
            Destroy(GameObject);
    }
}
