using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Ui;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// What a run does for the first time, done while the splash shows, so that no frame of play pays for it: the farm planned
/// on a worker, the sounds made and handed to the audio device, the farm put in the scene behind the splash with its
/// colliders joining the physics world a few a frame (the menu after the splash takes them over as they are), and a
/// rehearsal far off the map of what a fight first does: bodies falling and touching, a jointed pair, a blast, feathers and
/// every sound played once without a sound. The run's code for all of it is compiled on the way. Each step comes at its own
/// frame of the splash, waiting for its worker if it has not finished, so a run and its replay go through the same frames
/// with the same objects and random numbers. Nothing of the player's record is read or written.
/// </summary>
public sealed class WarmUp : Component
{
    /// <summary>Where the rehearsal happens: farther from the farm than any sound carries.</summary>
    public static readonly Vector3 Stage = new(2000f, -200f, 2000f);

    /// <summary>How much joining the physics world one frame may take: a tile of the ground counts as many small solids.</summary>
    private const int JoiningBudget = 160;

    private const int TileWeight = 40;

    private readonly Queue<Collider> _joining = [];
    private IEnumerator<bool>? _steps;
    private Task? _sounds;
    private Task<IReadOnlyDictionary<Icon, Texture>>? _icons;

    /// <summary>True once every step is done.</summary>
    public bool Done { get; private set; }

    protected override void Start() => _steps = Steps().GetEnumerator();

    /// <summary>Starts the workers: after the splash's first frame is on the screen, which nothing here may hold up.</summary>
    private void StartWorkers()
    {
        MapPlans.Of(Engine).PlanAhead(MapBuilder.MissionSeed);
        // The clips are made on a worker (the music alone is seconds of synthesis); handing them to the device is the game thread's.
        _sounds = Task.Run(() => _ = GameSounds.Shared.All);
        _ = Task.Run(() =>
        {
            foreach (var look in Enum.GetValues<ChickenLook>())
                _ = ChickenPartMeshes.For(look);
            _ = FarmMapArt.Picture;
        });
        // The menus' pictures are painted pixel by pixel, which took the main menu's first build a good part of a second.
        _icons = Task.Run(IconSet.PaintAll);
    }

    protected override void Update()
    {
        if (_icons is { IsCompleted: true } icons)
        {
            Engine.Services.Find<IconSet>()?.Keep(icons.Result);
            _icons = null;
        }

        if (_steps is null || Done)
            return;
        Done = !_steps.MoveNext();
    }

    // The frames of the splash each step comes at: the first two left alone, as a start is timed to the first frame shown;
    // the rest late enough that their worker is nearly always done (the splash lasts 45 frames at the lowest frame cap),
    // each on a frame of its own, so that none holds up the fade.
    private const int WorkersFrame = 2;
    private const int RehearsalFrame = 4;
    private const int FarmFrame = 12;
    private const int BlastFrame = 14;
    private const int SoundFrame = 16;
    private const int ClearFrame = 40;

    private IEnumerable<bool> Steps()
    {
        GameObject? stage = null;
        for (var frame = 1; frame <= ClearFrame || _joining.Count > 0; frame++)
        {
            yield return true;
            if (frame == WorkersFrame)
                StartWorkers();
            // The rehearsal early: it needs nothing made, and its bodies fall while the farm is planned.
            else if (frame == RehearsalFrame)
                stage = Rehearse();
            else if (frame == FarmFrame)
                PutTheFarm();
            else if (_joining.Count > 0)
                JoinSome();
            if (frame == BlastFrame)
                Blast();
            else if (frame == SoundFrame)
                Sound();
            else if (frame == ClearFrame && stage is not null)
                Destroy(stage);
        }
    }

    /// <summary>The farm as the menus show it, its colliders held back to join a few at a time.</summary>
    private void PutTheFarm()
    {
        // Waits here for the plan if its worker is not done yet: the frame must not depend on how busy the machine is.
        MissionMap map;
        using (Engine.BeginBuild())
            map = MapBuilder.Build(Engine, MapBuilder.MissionSeed);
        foreach (var collider in map.Root.GetComponentsInChildren<Collider>())
        {
            collider.Enabled = false;
            _joining.Enqueue(collider);
        }
    }

    /// <summary>A blast among the fallen bodies, with its smoke, fire and dirt, and a puff of feathers.</summary>
    private void Blast()
    {
        ExplosionObject.At(Engine, Stage + new Vector3(0f, 0.5f, 0f), attacker: null).Explode();
        FeatherBurst.Burst(Engine, ChickenLook.WhiteHen, Stage + Vector3.UnitY, Vector3.UnitY, 6, ground: null);
    }

    /// <summary>Every clip handed to the audio device (the menu's music too), then played once without a sound.</summary>
    private void Sound()
    {
        _sounds?.GetAwaiter().GetResult();
        GameSounds.PrepareForPlay(Engine);
        Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Music));
        PlaySilently();
    }

    private void JoinSome()
    {
        var spent = 0;
        while (spent < JoiningBudget && _joining.TryDequeue(out var collider))
        {
            collider.Enabled = true;
            spent += collider is MeshCollider ? TileWeight : 1;
        }
    }

    /// <summary>A slab, bodies of each shape dropped on it, a jointed pair and a trigger they fall through, far off the farm.</summary>
    private GameObject Rehearse()
    {
        var stage = Engine.CreateObject("Rehearsal", Transform);
        stage.Transform.Position = Stage;
        var slab = Engine.CreateObject("Slab", stage.Transform);
        slab.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var zone = Engine.CreateObject("Zone", stage.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.Radius = 1.5f;
        trigger.IsTrigger = true;

        var ball = Body(stage, "Ball", new Vector3(-1f, 4f, 0f)).AddComponent<SphereCollider>();
        ball.Radius = 0.3f;
        Body(stage, "Crate", new Vector3(1f, 4f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var upper = Body(stage, "Upper", new Vector3(0f, 5f, 1f));
        upper.AddComponent<CapsuleCollider>().Radius = 0.15f;
        var lower = Body(stage, "Lower", new Vector3(0f, 4.4f, 1f));
        lower.AddComponent<CapsuleCollider>().Radius = 0.15f;
        var joint = lower.AddComponent<CharacterJoint>();
        joint.ConnectedBody = upper.GetComponent<Rigidbody>();
        joint.Anchor = new Vector3(0f, 0.3f, 0f);

        var physics = Engine.Physics;
        physics.Raycast(Stage + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f);
        physics.SphereCast(Stage + new Vector3(0f, 10f, 0f), 0.2f, -Vector3.UnitY, out _, 20f);
        physics.OverlapSphere(Stage, 3f);
        return stage;
    }

    private GameObject Body(GameObject stage, string name, Vector3 at)
    {
        var body = Engine.CreateObject(name, stage.Transform);
        body.Transform.LocalPosition = at;
        body.AddComponent<Rigidbody>().Mass = 2f;
        return body;
    }

    /// <summary>Every clip once, at a point and through a source, at no volume: the way each kind of sound starts is gone through.</summary>
    private void PlaySilently()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Volume = 0f;
        foreach (var clip in GameSounds.Shared.All)
        {
            Engine.Audio.PlayClipAtPoint(clip, Stage, volume: 0f);
            source.PlayOneShot(clip, 0f);
        }
    }
}
