using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Weapons;

/// <summary>
/// The real player template standing on flat ground at the origin, looking along +Z, with the weapons the store says it
/// owns, played through the game's actions as a script plays them.
/// </summary>
internal sealed class ArmedPlayer
{
    public const float Frame = 1f / 60f;

    public ArmedPlayer(Action<IPreferenceStore>? owned = null, int seed = 7)
    {
        Store = new InMemoryPreferenceStore();
        owned?.Invoke(Store);
        Engine = TestEngines.Create(new EngineOptions { Prefs = Store, Seed = seed });
        GameActions.Install(Engine);
        Engine.Services.Add(new PlayerSettings(Store, Engine.Log));
        KitCollisions.Configure(Engine.Physics);
        Driver = new ActionDriver(Engine.Time);
        Engine.Input.AddSource(Driver);
        var ground = Engine.CreateObject("Ground");
        ground.Layer = KitLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        Root = Engine.Instantiate(new ObjectTemplate(PlayerTemplate.Name, PlayerTemplate.Build), Vector3.Zero, Quaternion.Identity);
        Player = Root.GetComponent<FPSPlayer>()!;
        Scene = new CombatScene(Engine);
        Weapons = Player.Weapons!;
        // The first frame starts the weapon manager, which takes the loadout's gun into the hands.
        Step();
        RunUntilReady();
    }

    public GameEngine Engine { get; }

    /// <summary>Targets, walls and bodies to shoot at, in the player's world.</summary>
    public CombatScene Scene { get; }

    public IPreferenceStore Store { get; }

    public ActionDriver Driver { get; }

    public GameObject Root { get; }

    public FPSPlayer Player { get; }

    public PlayerWeapons Weapons { get; }

    public Transform Eye => Player.CameraObject.Transform;

    public WeaponBehavior Current => Weapons.CurrentWeaponBehavior!;

    public T Fire<T>()
        where T : WeaponFire => Current.GetComponent<T>()!;

    public WeaponBehavior Weapon(int number) => Weapons.weaponOrder[Weapons.IndexOfNumber(number)].GetComponent<WeaponBehavior>()!;

    /// <summary>Takes weapon <paramref name="number"/> into the hands and waits until it is raised.</summary>
    public void Take(int number)
    {
        Assert.True(Weapons.SelectWeaponNumber(number), $"The player carries no weapon {number}.");
        RunUntilReady();
        Assert.Equal(number, Current.weaponNumber);
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    private void RunUntilReady() => Assert.True(Engine.RunUntil(() => Weapons.CurrentWeaponBehavior is not null && !Weapons.IsSwitching, 120, Frame));
}
