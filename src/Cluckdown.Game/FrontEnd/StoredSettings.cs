using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Puts the stored engine-wide choices into effect when the game starts, whatever scene it starts in: a player who
/// chose a frame-rate cap, muted the sound or lowered a volume finds it so from the first frame, before any menu shows.
/// </summary>
public static class StoredSettings
{
    public static void Apply(GameEngine engine, PlayerSettings settings)
    {
        var prefs = engine.Prefs;
        FrameRateChoices.Apply(engine.Application, FrameRateChoices.IndexOfOwn(prefs, engine.Log) ?? StoredFrameRate(engine));

        engine.Audio.Paused = settings.Muted;
        engine.Audio.MasterVolume = settings.MasterVolume;
        engine.Audio.SetBusVolume(AudioBus.Music, settings.StoredMusicVolume);
        engine.Audio.SetBusVolume(AudioBus.Effects, settings.StoredEffectsVolume);
    }

    private static int StoredFrameRate(GameEngine engine)
    {
        // A fresh install gets the cap its first run seeds, so the settings list shows what runs from the start.
        var stored = engine.Prefs.GetInt(PreferenceKeys.FrameRates, MainMenuManager.FirstRunFrameRate);
        var index = Math.Clamp(stored, 0, FrameRateChoices.Caps.Count - 1);
        if (index != stored)
            engine.Log.Warning($"The stored frame-rate choice {stored} does not exist; capping at {FrameRateChoices.Caps[index]} fps.");
        return index;
    }
}
