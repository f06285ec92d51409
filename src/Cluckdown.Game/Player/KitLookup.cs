using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Player;

/// <summary>How the mission screen's consumables find the player: through the main camera's camera rig, as the kit wires it.</summary>
internal static class KitLookup
{
    public static CameraControl? Rig(GameEngine engine) => engine.MainCamera?.GameObject.GetComponent<CameraControl>();

    public static FPSPlayer? Player(GameEngine engine) => Rig(engine)?.playerObj?.GetComponent<FPSPlayer>();
}
