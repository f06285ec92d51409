/*
 * Checks Recoil, which builds up bloom, kick and view climb and lets them die away. Shot and
 * Climbed add to it, and Recover takes a frame's seconds, shrinks what is left and returns the
 * part of the climb to give back in that frame. The decay is exponential, so the result depends on
 * the time passed and not on how many frames it was cut into. No engine is needed.
 */
using Cluckdown.Engine.Mathematics;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class RecoilTests
{
    private static readonly WeaponProfile Gun = WeaponRoster.CoopSweeper with { Bloom = 0.5f, MaxBloom = 2f, RecoilPitch = 1f, RecoilYaw = 0.6f };

    /// <summary>
    /// At 0.5 a shot, three shots give 1.5, the fourth reaches the limit of 2 and thirty stay
    /// there. The kick is set to 1 by each shot and does not add up.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(3, 1.5f)]
    [InlineData(4, 2f)]
    [InlineData(30, 2f)]
    public void Shots_AddBloomUpToTheWeaponsMost(int shots, float bloom)
    {
        var recoil = new Recoil();

        for (var i = 0; i < shots; i++)
            recoil.Shot(Gun);

        Assert.Equal(bloom, recoil.Bloom, 1e-5f);
        Assert.Equal(1f, recoil.Kick);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void Recovery_OverASecond_IsTheSameWhateverTheFrameRate(int frames)
    {
        var recoil = new Recoil();
        recoil.Shot(Gun);
        recoil.Shot(Gun);

        for (var i = 0; i < frames; i++)
            recoil.Recover(1f / frames);

        // Two shots leave a bloom of 1, which is the factor here. Multiplying exp(-r/n) n times
        // gives exp(-r), whatever n is.
        Assert.Equal(1f * MathF.Exp(-Recoil.BloomRecovery), recoil.Bloom, 1e-5f);
        Assert.Equal(MathF.Exp(-Recoil.KickRecovery), recoil.Kick, 1e-6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(120)]
    public void TheViewsClimb_IsGivenBackInFull_AndAlikeAtAnyFrameRate(int frames)
    {
        var recoil = new Recoil();
        // Climbs add up: 2 + 1 gives a pitch of 3, and -0.5 + 0.25 gives a yaw of -0.25.
        recoil.Climbed(2f, -0.5f);
        recoil.Climbed(1f, 0.25f);
        var (down, left) = (0f, 0f);

        for (var i = 0; i < frames; i++)
        {
            var back = recoil.Recover(0.5f / frames);
            (down, left) = (down + back.Pitch, left + back.Yaw);
        }

        // The share of the climb still held after half a second; the rest must have been handed
        // back.
        var kept = MathF.Exp(-Recoil.ViewRecovery * 0.5f);
        Assert.Equal(3f * (1f - kept), down, 1e-4f);
        Assert.Equal(-0.25f * (1f - kept), left, 1e-4f);
        // What was given back and what is still held must make up the full climb, or the view
        // would not return to where it was.
        Assert.Equal(3f, down + recoil.Climb.Pitch, 1e-4f);
    }

    [Fact]
    public void AFrozenGame_RecoversNothing_AndAResetGoesStraightToRest()
    {
        var recoil = new Recoil();
        recoil.Shot(Gun);

        recoil.Climbed(1f, 0f);

        Assert.Equal((0f, 0f), recoil.Recover(0f));
        // NaN counts as no time passed; used in the decay it would turn the stored values into NaN
        // as well.
        Assert.Equal((0f, 0f), recoil.Recover(float.NaN));
        Assert.Equal(1f, recoil.Kick);

        recoil.Reset();
        Assert.Equal(0f, recoil.Kick);
        Assert.Equal(0f, recoil.Bloom);
        Assert.Equal((0f, 0f), recoil.Climb);
    }

    [Fact]
    public void TheViewKick_AlwaysClimbs_GoesBothWaysSideways_AndIsSmallerAimed()
    {
        var random = new RandomSource(21);

        var kicks = Enumerable.Range(0, 200).Select(_ => Recoil.ViewKick(Gun, random, aiming: false)).ToArray();
        var aimed = Recoil.ViewKick(Gun, random, aiming: true);

        // The pitch is the weapon's full value each time; only the yaw is random, within 0.6
        // either way.
        Assert.All(kicks, k => Assert.Equal(1f, k.Pitch));
        Assert.All(kicks, k => Assert.InRange(k.Yaw, -0.6f, 0.6f));
        Assert.Contains(kicks, k => k.Yaw < -0.2f);
        Assert.Contains(kicks, k => k.Yaw > 0.2f);
        Assert.True(aimed.Pitch < 1f);
    }
}
