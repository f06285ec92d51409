using System.Collections;
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// A gun lying on the ground: the player walking over it takes its rounds into the same gun of their own, and it is gone.
/// A gun the player does not carry stays where it lies. <see cref="RemovePickup"/> takes it away after a while.
/// </summary>
public sealed class WeaponPickup : Component
{
    /// <summary>Metres from the gun within which the player's feet take it.</summary>
    public const float Reach = 1.1f;

    /// <summary>Seconds between two looks for the player while there is none in the scene.</summary>
    private const float LookAgain = 1f;

#pragma warning disable IDE1006 // Named as the kit's pickups are set up in the scenes.
    /// <summary>The weapon whose rounds it holds.</summary>
    public int weaponNumber;

    /// <summary>How many spare rounds it gives.</summary>
    public int ammo;
#pragma warning restore IDE1006

    private FPSPlayer? _player;
    private float _lookAgain;

    public bool PickedUp { get; private set; }

    /// <summary>A gun of <paramref name="weapon"/> lying on the ground, with <paramref name="ammo"/> rounds (a full magazine's unless said).</summary>
    public static ObjectTemplate Template(WeaponProfile weapon, int? ammo = null) => new("Pickup " + weapon.Name, root =>
    {
        var model = WeaponObjects.ModelOf(weapon, hands: false);
        root.Layer = KitLayers.Projectile;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Mesh;
        var box = root.AddComponent<BoxCollider>();
        box.Center = model.Mesh.BoundsCenter;
        // A flat part of a model still needs some thickness to rest on the ground.
        box.Size = Vector3.Max(model.Mesh.BoundsHalfSize * 2f, new Vector3(0.02f));
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 3f;
        body.AngularDrag = 1f;
        var pickup = root.AddComponent<WeaponPickup>();
        pickup.weaponNumber = weapon.Number;
        pickup.ammo = ammo ?? Math.Max(weapon.Magazine, 1);
    });

    /// <summary>The timed removal: after <paramref name="wait"/> seconds of game time the gun is gone, unless the player took it first.</summary>
    public IEnumerator RemovePickup(float wait)
    {
        yield return new WaitForSeconds(wait);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (PickedUp || Player() is not { } player)
            return;
        var offset = player.Transform.Position - Transform.Position;
        // Along the ground only: the player stands over it, whatever the height of the gun's own middle.
        if (new Vector2(offset.X, offset.Z).Length() > Reach || MathF.Abs(offset.Y) > 2f)
            return;
        var index = player.Weapons?.IndexOfNumber(weaponNumber) ?? -1;
        if (index < 0)
            return;
        player.Weapons!.weaponOrder[index].GetComponent<WeaponBehavior>()!.ammo += ammo;
        PickedUp = true;
        if (Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Pickup)) is { } chime)
            Audio.PlayClipAtPoint(chime, Transform.Position, volume: 0.8f, spatialBlend: 0f);
        Destroy(GameObject);
    }

    private FPSPlayer? Player()
    {
        if (_player is { IsDestroyed: false })
            return _player;
        _lookAgain -= Time.DeltaTime;
        if (_lookAgain > 0f)
            return null;
        _lookAgain = LookAgain;
        return _player = Engine.FindObjectOfType<FPSPlayer>();
    }
}
