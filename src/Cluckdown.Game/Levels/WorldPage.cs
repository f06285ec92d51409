using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Levels;

/// <summary>One world of the level-select screen: its tab, its page of mission buttons, and the missions on it.</summary>
public sealed record WorldPage(string Title, Button Tab, GameObject Page, IReadOnlyList<MissionButton> Missions);
