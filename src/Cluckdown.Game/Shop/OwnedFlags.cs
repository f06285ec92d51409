using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.Shop;

/// <summary>
/// Reads the stored ownership flags ("IsGunSold1", "IsGearSold1", ...): 1 is owned, 0 or absent is not. Any other value
/// is not owned either, so the item can be bought (which writes 1 over it) instead of being stuck neither owned nor for
/// sale; the log says so once for each key and value, however often the shop reads it.
/// </summary>
public sealed class OwnedFlags(IPreferenceStore store, Log log)
{
    private readonly Dictionary<string, int> _warned = new(StringComparer.Ordinal);

    /// <summary>The engine's reader, made the first time one is asked for, so every entry shares its warnings.</summary>
    public static OwnedFlags Of(GameEngine engine)
    {
        if (engine.Services.Find<OwnedFlags>() is { } flags)
            return flags;
        flags = new OwnedFlags(engine.Prefs, engine.Log);
        engine.Services.Add(flags);
        return flags;
    }

    /// <summary>The flag under <paramref name="key"/> as the shop uses it: 1 owned, else 0; an absent key reads as <paramref name="absent"/>.</summary>
    public int Read(string key, int absent = 0)
    {
        var stored = store.GetInt(key, absent);
        if (stored is 0 or 1)
            return stored;
        if (!_warned.TryGetValue(key, out var said) || said != stored)
        {
            _warned[key] = stored;
            log.Warning($"The stored {key} {stored.ToString(CultureInfo.InvariantCulture)} is neither 0 nor 1; the item counts as not owned.");
        }

        return 0;
    }

    public bool IsOwned(string key) => Read(key) == 1;

    /// <summary>Whether the player owns shop gun <paramref name="gun"/>: guns owned from the start count before the shop first writes them.</summary>
    public bool OwnsGun(int gun) => Read(GunKeys.Sold(gun), GunInHand.OwnedFromStart.Contains(gun) ? 1 : 0) == 1;
}
