using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Mission;

/// <summary>The HUD's pieces that the mission's components write to or press.</summary>
public sealed record Hud(
    Text Clock,
    Text Kills,
    Button Pause,
    Button Inventory,
    Button HealthPack,
    Text HealthPacks,
    Text Grenades,
    Image Crosshair);
