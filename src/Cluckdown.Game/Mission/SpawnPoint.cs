using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Puts the player into the mission scene: when it starts, it creates the player from the template "FPS Main_Player" at the
/// mission's start, unturned. Mission N starts at element (N - 1) mod 25 of <see cref="spawnLocations"/>; a name that is no
/// mission's starts at a random marker tagged "SpawnPoint".
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and the console refer to them.
public sealed class SpawnPoint : Component
{
    public const string MarkerTag = "SpawnPoint";
    public const int StartCount = 25;

    /// <summary>The 25 mission starts, element i for missions i + 1, i + 26, i + 51 and i + 76.</summary>
    public GameObject[] spawnLocations = [];

    /// <summary>Every active object tagged "SpawnPoint" when the scene woke.</summary>
    public GameObject[] spawnLocationsUnlimited = [];

    /// <summary>The player template, loaded from the resources when the component starts.</summary>
    public ObjectTemplate? player;

    /// <summary>The element of <see cref="spawnLocations"/> mission <paramref name="missionNumber"/> starts at.</summary>
    public static int StartIndexOf(int missionNumber) => (missionNumber - 1) % StartCount;

    protected override void Awake() => spawnLocationsUnlimited = [.. Engine.FindObjectsWithTag(MarkerTag)];

    protected override void Start()
    {
        player = Resources.Load<ObjectTemplate>(PlayerTemplate.Name);
        var name = GetService<ILevelProgress>().CurrentLevelName;
        var start = MissionName.TryParse(name, out var number) ? MissionStart(number) : RandomMarker();
        // The template and the starts are the scene's to give; without them there is no player, and the log says why.
        if (player is null)
        {
            Log.Error($"There is no player template '{PlayerTemplate.Name}' in the resources; the mission has no player.");
            return;
        }

        if (start is null)
            return;
        Instantiate(player, start.Transform.Position, Quaternion.Identity);
    }

    private GameObject? MissionStart(int number)
    {
        var index = StartIndexOf(number);
        if (index < spawnLocations.Length && spawnLocations[index] is { } start)
            return start;
        Log.Error($"Mission {number} starts at element {index} of {spawnLocations.Length} start positions; the mission has no player.");
        return null;
    }

    private GameObject? RandomMarker()
    {
        if (spawnLocationsUnlimited.Length > 0)
            return spawnLocationsUnlimited[Random.Range(0, spawnLocationsUnlimited.Length)];
        Log.Error($"No active object is tagged \"{MarkerTag}\" to start a mission outside the table at; the mission has no player.");
        return null;
    }
}
#pragma warning restore CA1707, IDE1006
