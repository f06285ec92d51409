using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class FarBlendTests
{
    [Theory]
    [InlineData(10f, 40f, 0f)]
    [InlineData(40f, 40f, 0f)]
    [InlineData(45f, 40f, 0.5f)]
    [InlineData(50f, 40f, 1f)]
    [InlineData(300f, 40f, 1f)]
    [InlineData(5f, 0f, 1f)]
    public void AFarCopy_BlendsInOverABandBeyondWhereItTakesOver(float distance, float takeOver, float share)
    {
        Assert.Equal(share, FarBlend.At(distance, takeOver), 4);
    }
}
