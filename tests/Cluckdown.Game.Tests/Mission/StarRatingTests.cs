/*
 * Checks that 80 seconds left earn three stars, 40 earn two and less earns one, both limits
 * included.
 */
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Tests.Mission;

public sealed class StarRatingTests
{
    [Theory]
    [InlineData(800f, 3)]
    [InlineData(80f, 3)]
    [InlineData(79.99f, 2)]
    [InlineData(40f, 2)]
    [InlineData(39.99f, 1)]
    [InlineData(0f, 1)]
    public void TheStars_GoByTheTimeLeft(float timeLeft, int stars) => Assert.Equal(stars, StarRating.For(timeLeft));
}
