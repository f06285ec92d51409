/*
 * Checks the matrix that decides which layers collide, by dropping a ball onto the ground and
 * seeing whether it stays above it. Layer pairs are symmetric, start out colliding, and can be
 * switched off and on again.
 */
using System.Numerics;

namespace Cluckdown.Engine.Tests.Physics;

public class LayerCollisionTests
{
    /// <summary>
    /// The third row ignores 5 with 0 but puts both objects on layer 5, showing that one ignored
    /// pair leaves the others alone.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, true)]
    [InlineData(5, 0, true, false)]
    [InlineData(5, 5, true, true)]
    [InlineData(0, 0, false, true)]
    public void TheLayerMatrix_DecidesWhetherABallLandsOnTheGround(int ballLayer, int groundLayer, bool ignoreFiveAndZero, bool lands)
    {
        var scene = new PhysicsScene();
        if (ignoreFiveAndZero)
            scene.Physics.IgnoreLayerCollision(5, 0);
        scene.Ground(groundLayer);
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0), layer: ballLayer);

        scene.Run(2f);

        // A ball that lands rests at y = 0.5, and one that falls through is far below 0 after 2 s.
        Assert.Equal(lands, ball.Transform.Position.Y > 0f);
        Assert.Equal(ignoreFiveAndZero, scene.Physics.GetIgnoreLayerCollision(0, 5));
    }

    [Fact]
    public void ALayerPairCanBeRestored()
    {
        var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(3, 3);
        scene.Physics.IgnoreLayerCollision(3, 3, ignore: false);
        scene.Ground(3);
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0), layer: 3);

        scene.Run(2f);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
    }

    /// <summary>
    /// Layers are bits of an int mask, so 31 is the highest and 32 the first one refused.
    /// </summary>
    [Fact]
    public void LayersOutsideTheMatrix_AreRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsScene().Physics.IgnoreLayerCollision(32, 0));
}
