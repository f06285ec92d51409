/*
 * Sets sizes and scales on colliders in a small physics scene, steps it, and looks at the stored
 * values, the logged errors and what a ray meets. The refusal test is driven by setting names: the
 * first word picks the component to add, and Read and Write use the whole name to reach the
 * property. The scale tests go round the setters, since a scale can push a collider out of reach
 * with no size being set.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>
/// Sizes the physics cannot place (infinite, not a number, or a hundred thousand kilometres) are refused where they are set,
/// and a collider that grows past the world's reach all the same, through its object's scale, is left out with one error
/// while the rest of the world steps on.
/// </summary>
public class ColliderLimitsTests
{
    /// <summary>
    /// Negative values stand beside positive ones because the limit is on magnitude: -1e8 is
    /// refused, while -2 is accepted further down.
    /// </summary>
    public static TheoryData<string, float> BadSizes => new()
    {
        { "sphere radius", float.PositiveInfinity },
        { "sphere radius", float.NaN },
        { "sphere radius", 1e8f },
        { "capsule radius", -1e8f },
        { "capsule height", float.NegativeInfinity },
        { "controller radius", 1e29f },
        { "controller height", float.NaN },
        { "box size", 1e8f },
        { "box centre", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BadSizes))]
    public void ASizeThePhysicsCannotPlace_IsRefusedWhereItIsSet_AndTheOldOneKept(string setting, float value)
    {
        var scene = new PhysicsScene();
        var holder = scene.Object("Holder", Vector3.Zero);
        // Both box settings take the last branch, and so would a misspelt name.
        Collider collider = setting.Split(' ')[0] switch
        {
            "sphere" => holder.AddComponent<SphereCollider>(),
            "capsule" => holder.AddComponent<CapsuleCollider>(),
            "controller" => holder.AddComponent<CharacterController>(),
            _ => holder.AddComponent<BoxCollider>(),
        };
        // Read before the attempt, so the comparison needs no knowledge of the component's default
        // sizes.
        var before = Read(collider, setting);

        Assert.Throws<ArgumentOutOfRangeException>(() => Write(collider, setting, value));
        // Steps the world after the refusal, to show that the rejected value left nothing behind
        // that the physics would stumble on.
        scene.Engine.Step(1, PhysicsScene.Step);

        Assert.Equal(before, Read(collider, setting));
        scene.Test.AssertNoErrors();
    }

    /// <summary>
    /// Zero and negative sizes are stored as given, and the limit itself still counts as within
    /// reach.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(Collider.MaxExtent)]
    public void SizesWithinReach_AreTaken(float value)
    {
        var ball = new PhysicsScene().Object("Ball", Vector3.Zero).AddComponent<SphereCollider>();

        ball.Radius = value;

        Assert.Equal(value, ball.Radius);
    }

    [Fact]
    public void AColliderScaledPastTheWorldsReach_IsLeftOutWithOneError_AndTheRestStepsOn()
    {
        ExpectedErrors.Expect("left out of the physics");
        var scene = new PhysicsScene();
        scene.Ground();
        var falling = scene.Ball("Falling", new Vector3(0, 5, 0));
        var giant = scene.Object("Giant", new Vector3(50, 0, 0));
        // The default radius is acceptable by itself; only multiplied by this scale does it pass
        // the limit, which the radius setter has no part in.
        giant.Transform.LocalScale = new Vector3(1e8f);
        giant.AddComponent<SphereCollider>();

        scene.Engine.Step(60, PhysicsScene.Step);

        // Sixty steps and a single error: the collider is reported once, not again in each step it
        // is missing from.
        Assert.Contains("Giant (SphereCollider) is left out of the physics", Assert.Single(scene.Test.Errors), StringComparison.Ordinal);
        // The ball has come to rest on the ground, its middle about one radius of 0.5 above it.
        Assert.InRange(falling.Transform.Position.Y, 0.4f, 0.6f);
        // The ray starts at height 10 and is 5 long, so it ends well above the ground and only the
        // giant could be hit.
        Assert.False(scene.Physics.Raycast(new Vector3(50, 10, 0), -Vector3.UnitY, out var hit, 5f), $"the ray met {hit.Collider}");
    }

    [Fact]
    public void ALeftOutCollider_JoinsTheWorldOnceItsScaleIsBackInReach()
    {
        ExpectedErrors.Expect("left out of the physics");
        var scene = new PhysicsScene();
        var giant = scene.Object("Giant", Vector3.Zero);
        giant.Transform.LocalScale = new Vector3(1e8f);
        var ball = giant.AddComponent<SphereCollider>();
        scene.Engine.Step(2, PhysicsScene.Step);

        giant.Transform.LocalScale = Vector3.One;
        // Switching the collider off and on after the scale is restored makes the physics take it
        // in afresh. Done before, it would meet the oversized scale again.
        ball.Enabled = false;
        ball.Enabled = true;
        scene.Engine.Step(2, PhysicsScene.Step);

        // There is no ground in this scene, so a hit can only come from the ball.
        Assert.True(scene.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20f));
        Assert.Same(ball, hit.Collider);
        Assert.Single(scene.Test.Errors);
    }

    /// <summary>
    /// Returns object so that float radii and Vector3 sizes pass through the same equality check.
    /// The arms run from specific to general: the second capsule and controller arms mean height
    /// only because radius was matched above them, and the last one serves the box centre.
    /// </summary>
    private static object Read(Collider collider, string setting) => (collider, setting) switch
    {
        (SphereCollider sphere, _) => sphere.Radius,
        (CapsuleCollider capsule, "capsule radius") => capsule.Radius,
        (CapsuleCollider capsule, _) => capsule.Height,
        (CharacterController controller, "controller radius") => controller.Radius,
        (CharacterController controller, _) => controller.Height,
        (BoxCollider box, "box size") => box.Size,
        _ => collider.Center,
    };

    /// <summary>
    /// Mirrors the cases of Read. A setting added to one must be added to the other, or the test
    /// would compare a property it never wrote.
    /// </summary>
    private static void Write(Collider collider, string setting, float value)
    {
        switch (collider, setting)
        {
            case (SphereCollider sphere, _):
                sphere.Radius = value;
                break;
            case (CapsuleCollider capsule, "capsule radius"):
                capsule.Radius = value;
                break;
            case (CapsuleCollider capsule, _):
                capsule.Height = value;
                break;
            case (CharacterController controller, "controller radius"):
                controller.Radius = value;
                break;
            case (CharacterController controller, _):
                controller.Height = value;
                break;
            case (BoxCollider box, "box size"):
                // Only one axis gets the bad value, so a single bad component has to be enough for
                // the refusal.
                box.Size = new Vector3(1f, value, 1f);
                break;
            default:
                collider.Center = new Vector3(value, 0f, 0f);
                break;
        }
    }
}
