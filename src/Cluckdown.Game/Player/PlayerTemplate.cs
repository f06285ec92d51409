using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Player;

/// <summary>
/// The player template "FPS Main_Player": a capsule that walks (<see cref="FPSRigidBodyWalker"/>) with the player controller
/// (<see cref="FPSPlayer"/>) on it, the main camera at eye height with the mouse look and the camera rig, the weapon manager
/// under the camera filled by <see cref="WeaponRig"/>, and the player's own screen (hurt flash, hit glows, the death fade).
/// The root stands on the ground where it is made.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>The resource path, and the root object's name.</summary>
    public const string Name = "FPS Main_Player";

    public const string PlayerTag = "Player";

    public const float Height = 1.8f;

    public const float Radius = 0.35f;

    /// <summary>How far above the root the capsule's bottom starts, in metres.</summary>
    public const float GroundClearance = 0.05f;

    /// <summary>Where the eyes are above the feet, in metres.</summary>
    public const float EyeHeight = 1.62f;

    /// <summary>The player's screen draws above the HUD (canvas order 0) and below the mission's menus and fades.</summary>
    public const int ScreenSortOrder = 5;

    /// <summary>Registers the template with the engine's resources; its sounds are among the game's (<see cref="Sounds.GameSounds"/>).</summary>
    public static void Register(GameEngine engine) => engine.Resources.Register(Name, new ObjectTemplate(Name, Build));

    public static void Build(GameObject root)
    {
        var engine = root.Engine;
        root.Tag = PlayerTag;
        root.Layer = KitLayers.Player;
        var capsule = root.AddComponent<CharacterController>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        // A little clear of the ground the root stands on: a capsule made touching the ground cannot sweep out of it.
        capsule.Center = new Vector3(0f, Height / 2f + GroundClearance, 0f);
        capsule.StepOffset = 0.4f;
        root.AddComponent<FPSRigidBodyWalker>();
        var player = root.AddComponent<FPSPlayer>();
        root.AddComponent<Heartbeat>();

        var view = engine.CreateObject("Main Camera", root.Transform);
        view.Tag = Camera.MainCameraTag;
        view.Layer = KitLayers.Player;
        view.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = view.AddComponent<Camera>();
        camera.NearClip = 0.05f;
        view.AddComponent<AudioListener>();
        view.AddComponent<SmoothMouseLook>();
        var rig = view.AddComponent<CameraControl>();

        var weaponObject = engine.CreateObject("Weapons", view.Transform);
        weaponObject.Layer = KitLayers.Weapon;
        var weapons = weaponObject.AddComponent<PlayerWeapons>();
        weapons.playerController = player;
        rig.playerObj = root;
        rig.weaponObj = weaponObject;
        WeaponRig.BuildInto(weapons);

        PlayerScreenBuilder.Build(root.Transform);
    }
}
