/*
 * Checks how the direction of a hit, in the player's own axes, is split into weights for the four
 * edges of the screen.
 */
using System.Numerics;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Tests.Player;

public sealed class PlayerScreenTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -5f, 0f, 1f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(-3f, 2f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0.7071f, 0f, 0.7071f, 0f)]
    [InlineData(0f, 4f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void AHitsGlow_LightsTheEdgesOnTheAttackersSide(float x, float y, float z, float ahead, float behind, float right, float left)
    {
        // Height is dropped before scaling to length 1, so (-3, 2, 0) still gives left 1 and (1,
        // 0, 1) gives 0.7071 twice. A hit from straight above or from no distance lights nothing.
        var weights = PlayerScreen.EdgeWeights(new Vector3(x, y, z));

        Assert.Equal(ahead, weights.Ahead, 3);
        Assert.Equal(behind, weights.Behind, 3);
        Assert.Equal(right, weights.Right, 3);
        Assert.Equal(left, weights.Left, 3);
    }
}
