namespace Goalmouth.Game.Tests.Determinism;

/// <summary>
/// A match whose ends are swapped must play as the mirror image (half a turn about the centre
/// spot) of the match as it is: every body, every player's facing, the flags, the score and the
/// random source. A rule written in world terms where it should follow the side (a fixed z, a
/// fixed sign of x) shows as the first step where the two part.
/// </summary>
public class MirrorTests
{
    // The pre-match show takes the first ~1000 steps; the kick-off is set up and taken by ~1200,
    // the taker turning to a teammate straight behind him (a half turn) at step 1201. The rounding of
    // the ball's bounces parts the runs from about step 1255.
    const int MirroredSteps = 1240;

    [Theory]
    [InlineData(0, 19, 3)]
    [InlineData(0, 19, 5)]
    [InlineData(22, 3, 9)]
    public void A_match_with_the_ends_swapped_plays_mirrored_through_the_build_up_the_kick_off_set_up_and_the_kick_off(int home, int away, int seed)
    {
        using var probe = new MirrorProbe(home, away, seed);
        var (step, difference) = probe.FirstDifference(MirroredSteps);
        Assert.True(difference == null, $"the mirrored match parts at step {step}: {difference}");
        Assert.True(step >= MirroredSteps, $"only {step} steps were played");
        Assert.True(probe.Plain.Match!.isStart, "play has begun within the steps compared");
    }
}
