/*
 * Checks how ChickenAnimator saves work on distant birds and when its footsteps are heard. The
 * constructor registers the sounds and puts a camera at the origin; Walking then sets a bird at a
 * distance along x with its brain off. The tests step the engine one frame at a time and watch the
 * left leg's rotation or the voices of the silent audio backend. The camera must exist before the
 * birds walk, since without one they are posed every frame.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class ChickenAnimatorTests
{
    /// <summary>
    /// Eight divides by both 2 and 4, so the expected counts of 8, 4 and 2 hold wherever in its
    /// round a bird starts.
    /// </summary>
    private const int Frames = 8;

    private readonly GameTestEngine _game = new();

    public ChickenAnimatorTests()
    {
        GameSounds.RegisterAll(Engine);
        Engine.CreateObject("Camera").AddComponent<Camera>();
    }

    private GameEngine Engine => _game.Engine;

    /// <summary>
    /// Both limits belong to the nearer band: a bird exactly at NearSight is posed every frame, and
    /// one exactly at FarSight every second frame.
    /// </summary>
    [Theory]
    [InlineData(5f, Frames)]
    [InlineData(ChickenPose.NearSight, Frames)]
    [InlineData(30f, Frames / 2)]
    [InlineData(ChickenPose.FarSight, Frames / 2)]
    [InlineData(150f, Frames / 4)]
    public void AWalkingBird_IsPosedLessOften_TheFartherItIsFromTheCamera(float distance, int posedFrames)
    {
        var animator = Walking(distance);

        var posed = 0;
        for (var i = 0; i < Frames; i++)
        {
            // A frame counts as posed when the leg's rotation changed at all, which works because
            // a walking leg keeps swinging.
            var before = animator.LeftLeg!.LocalRotation;
            Engine.Step(1);
            if (animator.LeftLeg.LocalRotation != before)
                posed++;
        }

        Assert.Equal(posedFrames, posed);
    }

    [Fact]
    public void AFarBird_ComingToRest_IsPosedAtRestAtOnce()
    {
        var animator = Walking(150f);
        Engine.Step(Frames + 1);

        // At 150 m the bird is posed only every fourth frame. If the change to rest waited for its
        // turn, it could stand for some frames with a leg in the air.
        animator.state = ChickenMove.Idle;
        animator.speed = 0f;
        Engine.Step(1);

        Assert.Equal(Quaternion.Identity, animator.LeftLeg!.LocalRotation);
        Assert.Equal(Quaternion.Identity, animator.RightLeg!.LocalRotation);
    }

    [Fact]
    public void WithoutACamera_ABirdIsPosedEveryFrame()
    {
        Engine.FindObjectOfType<Camera>()!.GameObject.SetActive(false);
        var animator = Walking(150f);

        for (var i = 0; i < Frames; i++)
        {
            var before = animator.LeftLeg!.LocalRotation;
            Engine.Step(1);
            Assert.NotEqual(before, animator.LeftLeg.LocalRotation);
        }
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(ChickenSteps.Range + 3f, false)]
    public void AWalkingHen_IsHeardStepping_OnlyCloseToTheEars(float distance, bool heard)
    {
        Walking(distance);
        var speakers = (SilentAudioBackend)Engine.Audio.Backend;
        // A voice can sound over several frames; the set counts it once however often it is seen.
        var steps = new HashSet<SilentVoice>();

        for (var i = 0; i < 120; i++)
        {
            Engine.Step(1);
            steps.UnionWith(speakers.Voices.Where(v => v.Clip.Name == "ChickenStep"));
        }

        // Two seconds of a walk: a foot comes down several times a second.
        Assert.True(heard ? steps.Count >= 4 : steps.Count == 0, $"{steps.Count} steps heard");
    }

    [Fact]
    public void AFlockWalkingClose_IsHeardAsAPatter_NoMoreStepsASecondThanTheFootfallsAllow()
    {
        // Ten hens stand from 3 m to 7.5 m away. With a gap of an eighth of a second, the bound
        // below is 2.0 / 0.125 + 1 = 17 steps, the extra one being a step right at the start.
        for (var i = 0; i < 10; i++)
            Walking(3f + i * 0.5f);
        var speakers = (SilentAudioBackend)Engine.Audio.Backend;
        var steps = new HashSet<SilentVoice>();

        for (var i = 0; i < 120; i++)
        {
            Engine.Step(1);
            steps.UnionWith(speakers.Voices.Where(v => v.Clip.Name == "ChickenStep"));
        }

        // Two seconds: ten hens land dozens of feet, of which a step every eighth of a second is heard.
        Assert.InRange(steps.Count, 10, (int)(2.0 / Footfalls.Gap) + 1);
    }

    /// <summary>A hen <paramref name="distance"/> metres off, walking on the spot: its brain is off, so only the animator moves it.</summary>
    private ChickenAnimator Walking(float distance)
    {
        var bird = Engine.Instantiate(ChickenTemplates.For(ChickenKind.Hen), new Vector3(distance, 0f, 0f), Quaternion.Identity);
        // A running brain would set state and speed itself and overwrite the values given below.
        bird.GetComponent<AI>()!.Enabled = false;
        var animator = bird.GetComponent<ChickenAnimator>()!;
        animator.state = ChickenMove.Walk;
        animator.speed = 0.5f;
        // One frame poses the bird in its walk, so that callers compare walking poses and not the
        // change from the built pose.
        Engine.Step(1);
        return animator;
    }
}
