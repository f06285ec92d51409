using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Weapons.Effects;

/// <summary>
/// The scene's shared particles of the fight, one emitter of each look: what shots, arrows and blasts leave in the world.
/// Made the first time anything asks for them in a scene, and gone with it.
/// </summary>
public sealed class CombatEffects : Component
{
    public const string ObjectName = "Combat Effects";

    private ParticleEmitter _muzzleSmoke = null!;
    private ParticleEmitter _dust = null!;
    private ParticleEmitter _chips = null!;
    private ParticleEmitter _feathers = null!;
    private ParticleEmitter _flash = null!;
    private ParticleEmitter _fire = null!;
    private ParticleEmitter _smoke = null!;
    private ParticleEmitter _dirt = null!;

    /// <summary>The scene's effects, made now if the scene has none yet.</summary>
    public static CombatEffects In(GameEngine engine)
    {
        var found = engine.Services.Find<Found>();
        if (found is null)
        {
            found = new Found();
            engine.Services.Add(found);
        }

        if (found.Effects is { IsDestroyed: false } known && known.GameObject.ActiveInHierarchy)
            return known;
        return found.Effects = engine.FindObjectOfType<CombatEffects>() ?? Make(engine);
    }

    private static CombatEffects Make(GameEngine engine)
    {
        var root = engine.CreateObject(ObjectName);
        var effects = root.AddComponent<CombatEffects>();
        effects._muzzleSmoke = Emitter(root, EffectStyles.MuzzleSmoke, 96);
        effects._dust = Emitter(root, EffectStyles.ImpactDust, 256);
        effects._chips = Emitter(root, EffectStyles.ImpactChips, 256);
        effects._feathers = Emitter(root, EffectStyles.Feathers, 256);
        effects._flash = Emitter(root, EffectStyles.BlastFlash, 8);
        effects._fire = Emitter(root, EffectStyles.BlastFire, 96);
        effects._smoke = Emitter(root, EffectStyles.BlastSmoke, 128);
        effects._dirt = Emitter(root, EffectStyles.BlastDirt, 128);
        return effects;
    }

    /// <summary>Every particle of the fight alive now, for a look at how busy the scene is.</summary>
    public int AliveCount =>
        _muzzleSmoke.AliveCount + _dust.AliveCount + _chips.AliveCount + _feathers.AliveCount + _flash.AliveCount + _fire.AliveCount + _smoke.AliveCount + _dirt.AliveCount;

    /// <summary>The smoke a shot leaves at the muzzle, drifting the way the shot went.</summary>
    public void MuzzleSmoke(Vector3 muzzle, Vector3 direction) => _muzzleSmoke.Emit(3, muzzle, direction);

    /// <summary>Where a shot or an arrow lands on the ground or a solid: dust and grit thrown back off the surface.</summary>
    public void Impact(Vector3 point, Vector3 normal)
    {
        _dust.Emit(6, point, normal);
        _chips.Emit(5, point, normal);
    }

    /// <summary>A bird struck: a puff of feathers out of it, along the shot.</summary>
    public void FeatherBurst(Vector3 point, Vector3 direction, int count = 10) => _feathers.Emit(count, point, direction);

    /// <summary>A blast: a fireball, thrown earth and smoke rolling up.</summary>
    public void Blast(Vector3 centre)
    {
        _flash.Emit(1, centre + new Vector3(0f, 1f, 0f), Vector3.UnitY);
        _fire.Emit(22, centre + new Vector3(0f, 0.6f, 0f), Vector3.UnitY);
        _dirt.Emit(30, centre, Vector3.UnitY);
        _smoke.Emit(18, centre + new Vector3(0f, 0.8f, 0f), Vector3.UnitY);
    }

    private static ParticleEmitter Emitter(GameObject root, ParticleStyle style, int capacity)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Style = style;
        emitter.Capacity = capacity;
        return emitter;
    }

    // Every shot asks for the effects; a scene of a few thousand components is not searched each time. The engine keeps
    // the ones it found among its services, so they are forgotten with it.
    private sealed class Found
    {
        public CombatEffects? Effects { get; set; }
    }
}
