using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>
/// The real program on a save that is not whole or not sound. A partial save (no marker, a key missing, a key of another
/// kind) is loaded for what it holds, and its saves never write defaults over what the player had: before, 10453 coins
/// became 0 on the first frame of the main menu. A stored setting of the wrong kind or out of range is said once.
/// </summary>
public sealed class StoredValuesProgramTests
{
    // Two runs, since a key holds one value at a time: each row is the key, its stored value and what the log says.
    private static readonly (int Run, string Key, object Value, string Said)[] OddValues =
    [
        (1, "Settings.FieldOfView", "wide", "The stored Settings.FieldOfView \"wide\" is not a number; using 75."),
        (1, "Settings.MasterVolume", "loud", "The stored Settings.MasterVolume \"loud\" is not a number; using 1."),
        (1, "Settings.InvertMouseY", 7, "The stored Settings.InvertMouseY 7 is neither 1 nor 0; using 0."),
        (1, "Loadout.StartWeapon", "rifle", "The stored Loadout.StartWeapon \"rifle\" is not a whole number; using 1."),
        (1, "SelectedQuality", "ultra", "The stored SelectedQuality \"ultra\" is not a whole number; using 0."),
        (1, "MuteState", -3, "The stored MuteState -3 is neither 1 nor 0; using 0."),
        (1, "Levels.Mission 3.star_1", 7, "The stored Levels.Mission 3.star_1 7 is neither 1 nor 0; using 0."),
        (1, "Levels.Mission 3.completed", -1, "The stored Levels.Mission 3.completed -1 is neither 1 nor 0; using 0."),
        (2, "Settings.FieldOfView", 200, "The stored Settings.FieldOfView 200 is out of range; using 110."),
        (2, "Settings.InvertMouseY", "yes", "The stored Settings.InvertMouseY \"yes\" is neither 1 nor 0; using 0."),
        (2, "Levels.Mission 3.completed", "yes", "The stored Levels.Mission 3.completed \"yes\" is neither 1 nor 0; using 0."),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AStoredSettingOfTheWrongKindOrOutOfRange_IsSaidOnce_AsTheMenusAndAMissionReadIt(int run)
    {
        using var data = new TempFolder();
        var rows = OddValues.Where(r => r.Run == run).ToList();
        using (var log = new TestLog())
        using (var store = SqlitePreferenceStore.Open(data.File(PreferenceStores.FileName), log.Log))
        {
            // A save past its first run, with its look and mission 3 open, so its stars are shown.
            store.SetInt("FIRSTTIMEOPENING", 0);
            store.SetFloat("SensitivityValue", 3f);
            store.SetFloat("SmoothnessValue", 0.3f);
            store.SetInt("Levels.Mission 2.completed", 1);
            foreach (var (_, key, value, _) in rows)
            {
                if (value is string text)
                    store.SetString(key, text);
                else
                    store.SetInt(key, (int)value);
            }
        }

        var script = data.File("menus-and-a-mission.cluck");
        File.WriteAllText(script, "scene MainMenu\nframes 3\nscene LevelMenu\nframes 3\nscene \"Mission 3\"\nframes 10\n");

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--script", script]);

        Assert.True(exitCode == 0, output);
        var warnings = output.Split('\n').Where(line => line.StartsWith("[warning] The stored", StringComparison.Ordinal)).ToList();
        Assert.Equal(rows.Select(r => "[warning] " + r.Said).Order(StringComparer.Ordinal), warnings.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("no marker")]
    [InlineData("money as text")]
    public void APartialSave_IsLoadedForWhatItHolds_AndSavedBackWhole(string damage)
    {
        using var data = new TempFolder();
        var path = data.File(PreferenceStores.FileName);
        using (var log = new TestLog())
        using (var store = SqlitePreferenceStore.Open(path, log.Log))
        {
            store.SetInt("FIRSTTIMEOPENING", 0);
            if (damage == "money as text")
            {
                store.SetString("playerMoney", "10453");
                store.SetInt("savedVariable", 1);
            }
            else
            {
                store.SetInt("playerMoney", 10453);
            }

            store.SetInt("totalGernades", 7);
            store.SetString("playerName", "Bob");
        }

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--scene", "MainMenu", "--frames", "10"]);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("NO SAVED DATA", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.StartsWith("[warning] The saved player record was loaded", StringComparison.Ordinal));
        using var reading = new TestLog();
        using var saved = SqlitePreferenceStore.Open(path, reading.Log);
        Assert.Equal((10453, 7, "Bob", 1), (saved.GetInt("playerMoney"), saved.GetInt("totalGernades"), saved.GetString("playerName"), saved.GetInt("savedVariable")));
        Assert.Equal(3, saved.GetInt("totalHealthPacks"));
    }
}
