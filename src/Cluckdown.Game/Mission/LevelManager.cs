using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The mission controller, one in every mission scene. When the scene starts it sets the mission up from its name (the enemy
/// group released, the time limit, the kills needed); every frame it rewrites the mission screen's texts, saves the player
/// state, counts the clock down and decides the end; its routines show the result menus, and its button operations pause,
/// resume and leave the mission. Its statics are the running mission's counters, shared with the enemies and the kill popup.
/// </summary>
/// <remarks>
/// Mission/: this controller (LevelManager.*), the mission table and names, the player's start (SpawnPoint), the stars, and the mission's screens beside their
/// builders: the HUD and readouts (HudBuilder), the popups (PopupBuilder), the pause, inventory and result menus (MissionScreenBuilder).
/// </remarks>
#pragma warning disable CA1707, CA2211, IDE1006 // Named as the scenes, the kit and the console refer to them; the statics are the mission's shared counters.
public sealed partial class LevelManager : Component
{
    public GameObject? InventoryPanal;

    /// <summary>Seconds left on the clock.</summary>
    public float time;

    /// <summary>Flipped by each routine that shows a result menu; the one that makes it true freezes the game.</summary>
    public static bool paused;

    /// <summary>Enemies killed so far in this mission (kills made, not kills left).</summary>
    public static int EnimesToKill;

    public static int HeadShots;

    /// <summary>The reward of the latest kill, shown on the kill popup.</summary>
    public static int moneyGainedText;

    private int randomEnimes;

    public Image? fadeOutImage;
    public Image? fadeInImage;
    public GameObject? FadeInImage;
    public GameObject? OutOfTime;
    public Text? EnimiesText;
    public Text? TimeText;
    public Text? EnimiesKilledLoseMenuText;
    public Text? TimeLoseMenuText;
    public Text? HeadShotLoseMenuText;
    public Text? LevelNameLoseMenuText;
    public Text? MoneyGainedTextLoseMenu;
    public Text? EnimiesKilledWonMenuText;
    public Text? TimeWonMenuText;
    public Text? HeadShotWonMenuText;
    public Text? LevelNameWonMenuText;
    public Text? MoneyGainedTextWonMenu;
    public Text? EnemyKilled_PopUpText;
    public GameObject? EnemyKilled_PopUp;
    public static GameObject? EnemyKilled_PopUp1;
    public GameObject? HeadShotPopUP;
    public static GameObject? HeadShotPopUP1;
    public static GameObject? LoseMenu1;
    public GameObject? LoseMenu;
    public GameObject? WonMenu;
    public GameObject? PauseMenu;
    public GameObject? SettingPanal;

    /// <summary>The enemy groups, element i for group i; set-up makes the mission's group active and touches no other.</summary>
    public GameObject[] EnemySpawner = [];

    /// <summary>Set in the scene; nothing reads it (the share and rating buttons do nothing).</summary>
    public string UrlToShare = string.Empty;

    private ILevelProgress _levels = null!;
    private int _starsEarned;

    /// <summary>The kills this mission needs.</summary>
    public int KillTarget => randomEnimes;

    /// <summary>The most stars the win has written this mission: 0 before a win, else 1 to 3.</summary>
    public int StarsEarned => _starsEarned;

    /// <summary>The name of the mission being played, as the level-progress service gives it.</summary>
    public string MissionName => _levels.CurrentLevelName;

    public void FadeOut() => fadeOutImage?.CrossFadeAlpha(0f, 3f, ignoreTimeScale: false);

    public void FadeIn() => fadeInImage?.CrossFadeAlpha(1f, 1f, ignoreTimeScale: false);

    protected override void Awake() => _levels = GetService<ILevelProgress>();

    protected override void Start()
    {
        SavedVariables.Load();
        LoseMenu1 = LoseMenu;
        EnemyKilled_PopUp1 = EnemyKilled_PopUp;
        HeadShotPopUP1 = HeadShotPopUP;
        paused = false;
        EnimesToKill = 0;
        HeadShots = 0;
        FadeOut();
        if (fadeInImage is not null)
            fadeInImage.DisplayAlpha = 0f;
        var group = MissionTable.Find(_levels.CurrentLevelName);
        if (group is null)
        {
            randomEnimes = Random.Range(MissionTable.FallbackTargetMin, MissionTable.FallbackTargetMax);
            time = MissionTable.FallbackTimeLimit;
            return;
        }

        if (group.Index < EnemySpawner.Length)
            EnemySpawner[group.Index]?.SetActive(true);
        else
            Log.Error($"The mission scene has {EnemySpawner.Length} enemy groups; group {group.Index} cannot be released.");
        time = group.TimeLimit;
        randomEnimes = group.KillTarget;
    }
}
#pragma warning restore CA1707, CA2211, IDE1006
