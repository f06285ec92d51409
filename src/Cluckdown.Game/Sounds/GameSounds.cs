using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Sounds;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. The same code always gives the same samples.
/// </summary>
/// <remarks>
/// Sounds/: this set and the synthesiser it is made with (Synth, Tone, NoiseBurst, Envelope, waves and filters), the interface sounds, the jingles and the music; a
/// feature's own sounds are made with it (ChickenSounds, WeaponSounds, PlayerSounds) and listed here, so that one warm-up
/// at a mission's build makes them all.
/// </remarks>
public sealed class GameSounds
{
    /// <summary>Resource folder the clips are registered under: "Sounds/" followed by the clip's name.</summary>
    public const string ResourceFolder = "Sounds/";

    private static readonly Footing[] Footings = Enum.GetValues<Footing>();

    // Clips never change once made, so one set serves every engine in the process (tests make many engines).
    private static readonly Lazy<GameSounds> SharedSet = new(() => new GameSounds());

    private readonly Lazy<AudioClip> _click = new(InterfaceSounds.Click);
    private readonly Lazy<AudioClip> _tick = new(InterfaceSounds.Tick);
    private readonly Lazy<AudioClip> _pickup = new(InterfaceSounds.Pickup);
    private readonly Lazy<AudioClip> _kill = new(InterfaceSounds.Kill);
    private readonly Lazy<AudioClip> _pistolShot = new(WeaponSounds.Pistol);
    private readonly Lazy<AudioClip> _rifleShot = new(WeaponSounds.Rifle);
    private readonly Lazy<AudioClip> _explosion = new(WeaponSounds.Explosion);
    private readonly Lazy<AudioClip> _shotgunShot = new(WeaponSounds.Shotgun);
    private readonly Lazy<AudioClip> _bowRelease = new(WeaponSounds.BowRelease);
    private readonly Lazy<AudioClip> _knifeSwish = new(WeaponSounds.KnifeSwish);
    private readonly Lazy<AudioClip> _reload = new(WeaponSounds.Reload);
    private readonly Lazy<AudioClip> _dryFire = new(WeaponSounds.DryFire);
    private readonly Lazy<AudioClip> _arrowHit = new(WeaponSounds.ArrowHit);
    private readonly Lazy<AudioClip> _buzz = new(WeaponSounds.Buzz);
    private readonly Lazy<AudioClip> _cluck = new(ChickenSounds.Cluck);
    private readonly Lazy<AudioClip> _squawk = new(ChickenSounds.Squawk);
    private readonly Lazy<AudioClip> _headshot = new(ChickenSounds.Headshot);
    private readonly Lazy<AudioClip> _win = new(JingleSounds.Win);
    private readonly Lazy<AudioClip> _lose = new(JingleSounds.Lose);
    private readonly Lazy<AudioClip> _music = new(MusicTrack.Render);
    private readonly Lazy<AudioClip> _lastKill = new(InterfaceSounds.LastKill);
    private readonly Lazy<AudioClip> _chickenStep = new(ChickenSounds.Step);
    private readonly Lazy<AudioClip> _hurt = new(PlayerSounds.Hurt);
    private readonly Lazy<AudioClip> _death = new(PlayerSounds.Death);
    private readonly Lazy<AudioClip> _heartbeat = new(PlayerSounds.Heartbeat);
    private readonly Lazy<AudioClip>[] _footsteps =
        [.. Footings.SelectMany(f => Enumerable.Range(0, PlayerSounds.FootstepVariants).Select(v => new Lazy<AudioClip>(() => PlayerSounds.Footstep(f, v))))];

    public static GameSounds Shared => SharedSet.Value;

    /// <summary>A button press in the menus.</summary>
    public AudioClip Click => _click.Value;

    /// <summary>One second of the countdown.</summary>
    public AudioClip Tick => _tick.Value;

    /// <summary>A pickup or a heal.</summary>
    public AudioClip Pickup => _pickup.Value;

    /// <summary>The coin for a kill.</summary>
    public AudioClip Kill => _kill.Value;

    public AudioClip PistolShot => _pistolShot.Value;

    public AudioClip RifleShot => _rifleShot.Value;

    /// <summary>The grenade going off.</summary>
    public AudioClip Explosion => _explosion.Value;

    public AudioClip ShotgunShot => _shotgunShot.Value;

    public AudioClip BowRelease => _bowRelease.Value;

    public AudioClip KnifeSwish => _knifeSwish.Value;

    public AudioClip Reload => _reload.Value;

    /// <summary>The trigger pulled with nothing left to fire.</summary>
    public AudioClip DryFire => _dryFire.Value;

    public AudioClip ArrowHit => _arrowHit.Value;

    /// <summary>Bees round their hive; play it looping.</summary>
    public AudioClip Buzz => _buzz.Value;

    /// <summary>A chicken going about its day.</summary>
    public AudioClip Cluck => _cluck.Value;

    /// <summary>A chicken that has been hit.</summary>
    public AudioClip Squawk => _squawk.Value;

    /// <summary>A chicken's head struck by a killing hit.</summary>
    public AudioClip Headshot => _headshot.Value;

    /// <summary>The mission is won.</summary>
    public AudioClip Win => _win.Value;

    /// <summary>The mission is lost.</summary>
    public AudioClip Lose => _lose.Value;

    /// <summary>The background tune; play it looping, it joins without a seam.</summary>
    public AudioClip Music => _music.Value;

    /// <summary>The kill that reaches the mission's target.</summary>
    public AudioClip LastKill => _lastKill.Value;

    /// <summary>A chicken's foot coming down, heard close by.</summary>
    public AudioClip ChickenStep => _chickenStep.Value;

    /// <summary>The player hit.</summary>
    public AudioClip Hurt => _hurt.Value;

    /// <summary>The player's last breath and fall.</summary>
    public AudioClip Death => _death.Value;

    /// <summary>One beat of the heart of a player low on health.</summary>
    public AudioClip Heartbeat => _heartbeat.Value;

    /// <summary>One of the player's footsteps on <paramref name="footing"/>, of <see cref="PlayerSounds.FootstepVariants"/> that take turns.</summary>
    public AudioClip Footstep(Footing footing, int variant) => _footsteps[(int)footing * PlayerSounds.FootstepVariants + variant].Value;

    // Resource names are the clips' own names, listed here so registering makes none of them.
    private static readonly (string Name, Func<GameSounds, AudioClip> Make)[] Catalogue =
    [
        ("Click", s => s.Click), ("Tick", s => s.Tick), ("Pickup", s => s.Pickup), ("Kill", s => s.Kill),
        ("PistolShot", s => s.PistolShot), ("RifleShot", s => s.RifleShot), ("Explosion", s => s.Explosion),
        ("ShotgunShot", s => s.ShotgunShot), ("BowRelease", s => s.BowRelease), ("KnifeSwish", s => s.KnifeSwish),
        ("Reload", s => s.Reload), ("DryFire", s => s.DryFire), ("ArrowHit", s => s.ArrowHit), ("Buzz", s => s.Buzz),
        ("Cluck", s => s.Cluck), ("Squawk", s => s.Squawk), ("Headshot", s => s.Headshot), ("Win", s => s.Win), ("Lose", s => s.Lose),
        ("Music", s => s.Music), ("LastKill", s => s.LastKill), ("ChickenStep", s => s.ChickenStep),
        ("Hurt", s => s.Hurt), ("Death", s => s.Death), ("Heartbeat", s => s.Heartbeat),
        .. Footings.SelectMany(f => Enumerable.Range(0, PlayerSounds.FootstepVariants)
            .Select(v => (PlayerSounds.FootstepName(f, v), (Func<GameSounds, AudioClip>)(s => s.Footstep(f, v))))),
    ];

    public IReadOnlyList<AudioClip> All => [.. Catalogue.Select(entry => entry.Make(this))];

    /// <summary>
    /// Registers every clip as the resource "Sounds/<i>name</i>". A clip is synthesised, and handed to the audio
    /// backend, the first time it is loaded, so start-up does not wait for sounds nobody has played yet.
    /// </summary>
    public static void RegisterAll(GameEngine engine)
    {
        foreach (var (name, make) in Catalogue)
        {
            engine.Resources.Register(ResourceFolder + name, () =>
            {
                var clip = make(Shared);
                engine.Audio.Load(clip);
                return clip;
            });
        }
    }

    /// <summary>
    /// Makes every sound a mission can play (all but the menu music) now, while its scene is being built. Made on first
    /// use instead, the first explosion of a run took 20 ms and 1.2 MB in the frame it went off, and the first kill,
    /// pickup and win each held up their frame likewise.
    /// </summary>
    public static void PrepareForPlay(GameEngine engine)
    {
        foreach (var (name, _) in Catalogue)
        {
            if (name != nameof(Music))
                engine.Resources.Load<AudioClip>(ResourceFolder + name);
        }
    }
}
