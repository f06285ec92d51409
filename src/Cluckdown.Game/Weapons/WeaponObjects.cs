using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Game.Weapons.Models;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// Makes one weapon the player carries: its object on the weapon layer with its state (<see cref="WeaponBehavior"/>) set
/// from the roster, the component that fires it, its model in the hands with a flash at a gun's muzzle, and its sounds.
/// </summary>
public static class WeaponObjects
{
    /// <summary>The name of the object under a weapon that carries its model, posed in the eye's space.</summary>
    public const string HeldName = "Held";

    public static GameObject Build(Transform parent, WeaponProfile profile)
    {
        var engine = parent.GameObject.Engine;
        var gameObject = engine.CreateObject(profile.Name, parent);
        gameObject.Layer = KitLayers.Weapon;
        var weapon = gameObject.AddComponent<WeaponBehavior>();
        weapon.weaponNumber = profile.Number;
        weapon.displayName = profile.Name;
        weapon.doReload = profile.Reloads;
        weapon.isMeleeWeapon = profile.Kind == WeaponKind.Melee;
        weapon.bulletsPerClip = profile.Magazine;
        weapon.bulletsLeft = profile.Magazine;
        // The grenade starts empty: the grenade counter loads the owned grenades into it a second into the mission.
        weapon.ammo = profile.Reserve;
        weapon.zoomSensitivity = profile.ZoomSensitivity;
        weapon.zoomFieldOfView = profile.AimFieldOfView;

        var fire = AddFire(gameObject, profile.Kind);
        fire.Profile = profile;
        Sounds(engine, fire, profile);

        var model = ModelOf(profile);
        var held = engine.CreateObject(HeldName, gameObject.Transform);
        held.Layer = KitLayers.Weapon;
        held.Transform.LocalPosition = model.Hold;
        var renderer = held.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Mesh;
        renderer.CastsShadow = false;
        if (fire is GunFire gun)
            gun.MuzzleFlash = Flash(held.Transform, model);

        var view = gameObject.AddComponent<WeaponView>();
        view.Model = model;
        view.Held = held.Transform;
        view.Fire = fire;
        return gameObject;
    }

    /// <summary>The model of each weapon of the roster: in the hands, or on its own to lie on the ground.</summary>
    public static WeaponModel ModelOf(WeaponProfile profile, bool hands = true) => profile.Number switch
    {
        WeaponRoster.KnifeNumber => HeldModels.Knife(hands),
        2 => GunModels.Pistol(hands),
        3 => GunModels.Shotgun(hands),
        4 => GunModels.Smg(hands),
        5 => GunModels.Rifle(hands),
        6 => HeldModels.Bow(hands),
        7 => GunModels.Sniper(hands),
        WeaponRoster.GrenadeNumber => HeldModels.Grenade(hands),
        _ => throw new ArgumentOutOfRangeException(nameof(profile), profile.Number, "No model for this weapon."),
    };

    private static WeaponFire AddFire(GameObject gameObject, WeaponKind kind) => kind switch
    {
        WeaponKind.Melee => gameObject.AddComponent<KnifeSwing>(),
        WeaponKind.Gun => gameObject.AddComponent<GunFire>(),
        WeaponKind.Bow => gameObject.AddComponent<BowFire>(),
        _ => gameObject.AddComponent<GrenadeThrow>(),
    };

    private static ParticleEmitter Flash(Transform held, WeaponModel model)
    {
        var muzzle = held.GameObject.Engine.CreateObject("Muzzle", held);
        muzzle.Layer = KitLayers.Weapon;
        muzzle.Transform.LocalPosition = model.Muzzle;
        var flash = muzzle.AddComponent<ParticleEmitter>();
        flash.Style = EffectStyles.MuzzleFlash;
        flash.LocalSpace = true;
        flash.Capacity = 24;
        return flash;
    }

    // The guns share three bangs between them, told apart by pitch: the small guns crack, the long ones boom.
    private static void Sounds(GameEngine engine, WeaponFire fire, WeaponProfile profile)
    {
        AudioClip? Clip(string name) => engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + name);
        (fire.ShotSound, fire.ShotPitch, fire.ShotVolume) = profile.Number switch
        {
            WeaponRoster.KnifeNumber => (Clip(nameof(GameSounds.KnifeSwish)), 1f, 0.8f),
            2 => (Clip(nameof(GameSounds.PistolShot)), 1f, 0.9f),
            3 => (Clip(nameof(GameSounds.ShotgunShot)), 1f, 1f),
            4 => (Clip(nameof(GameSounds.PistolShot)), 1.25f, 0.75f),
            5 => (Clip(nameof(GameSounds.RifleShot)), 1.1f, 0.85f),
            6 => (Clip(nameof(GameSounds.BowRelease)), 1f, 0.7f),
            7 => (Clip(nameof(GameSounds.RifleShot)), 0.8f, 1f),
            _ => (Clip(nameof(GameSounds.KnifeSwish)), 0.6f, 0.9f),
        };
        if (profile.Kind == WeaponKind.Gun)
            fire.ReloadSound = Clip(nameof(GameSounds.Reload));
        if (profile.Kind is WeaponKind.Gun or WeaponKind.Bow)
            fire.EmptySound = Clip(nameof(GameSounds.DryFire));
    }
}
