/*
 * Checks that footstep clips differ in both sound and name across all footings and variants.
 */
using Cluckdown.Game.Player;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Tests.Player;

public sealed class PlayerSoundsTests
{
    [Fact]
    public void TheFootsteps_AreEachADifferentScuff_OnEachFooting()
    {
        var steps = Enum.GetValues<Footing>()
            .SelectMany(f => Enumerable.Range(0, PlayerSounds.FootstepVariants).Select(v => PlayerSounds.Footstep(f, v)))
            .ToList();

        // The 3 is the number of Footing values, so adding a footing means changing it here.
        Assert.Equal(3 * PlayerSounds.FootstepVariants, steps.Count);
        // Only the first 400 samples are compared, so clips must differ early on.
        Assert.Equal(steps.Count, steps.Select(s => string.Join(',', s.Samples.ToArray().Take(400))).Distinct().Count());
        Assert.Equal(steps.Count, steps.Select(s => s.Name).Distinct().Count());
    }
}
