/*
 * Checks the functions that turn a direction, a strength and a few situation flags into a ball
 * velocity. The foot and keeper tables call the formula while the row is built, so their tests
 * merely compare two vectors through Near. Directions have length 1, which makes the horizontal
 * speed a plain factor times the strength. Clamping has a test of its own, and the tables pass
 * strengths already within the limits.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

/// <summary>The kick, header and keeper formulas on their own, without an engine: one table a zone.</summary>
public class KickFormulaTests
{
    static readonly Vector3 AlongX = new(1f, 0f, 0f);
    /// <summary>
    /// A slanted direction shows that both horizontal axes are scaled alike: speed 6 becomes 3.6
    /// and -4.8.
    /// </summary>
    static readonly Vector3 Diagonal = Vector3.Normalize(new Vector3(3f, 0f, -4f));   // (0.6, 0, -0.8)

    /// <summary>
    /// The tolerance is on the distance between the whole vectors and absorbs float rounding; the
    /// text names the failing row.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, string what)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    [Theory]
    // raw strength, foot strength, keeper strength
    [InlineData(0f, 2f, 4f)]
    [InlineData(1.99f, 2f, 4f)]
    [InlineData(2f, 2f, 4f)]
    [InlineData(3.5f, 3.5f, 4f)]
    [InlineData(6.99f, 6.99f, 6.99f)]
    [InlineData(7f, 7f, 7f)]
    [InlineData(9f, 7f, 7f)]
    public void Strength_is_clamped_at_contact(float luc, float foot, float keeper)
    {
        // Exact equality is right here, as a clamp returns a limit or the input itself. 3.5 stays
        // 3.5 for a foot but becomes 4 for a keeper, whose lower limit is higher.
        Assert.Equal(foot, KickFormulas.FootStrength(luc));
        Assert.Equal(keeper, KickFormulas.KeeperStrength(luc));
    }

    /// <summary>
    /// The rows bracket the points where the rule changes. A weak shot at 2.99 leaves at 4 times
    /// its strength, 11.96, and rises at 1. At strength 5 the distance decides: from 9 it is driven
    /// at 15 (3 times), from 8.99 lobbed at 10 (twice). At a set piece strength decides instead,
    /// with 6 still driven and 6.5 lobbed. An exception in one formula would break the whole table,
    /// since the rows are built together.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> FootCases => new()
    {
        // what, velocity from the formula, expected
        { "pass in play", KickFormulas.FootPass(Diagonal, 4f, waitingSetPiece: false, ballArrow: false), new(3.6f, 1f, -4.8f) },
        { "pass in play ignores the ball's arrow", KickFormulas.FootPass(AlongX, 4f, false, true), new(6f, 1f, 0f) },
        { "set-piece pass with the ball's arrow", KickFormulas.FootPass(AlongX, 4f, true, true), new(6f, 1f, 0f) },
        { "set-piece pass along the facing", KickFormulas.FootPass(AlongX, 4f, true, false), new(7.2f, 1f, 0f) },
        { "long pass from a waiting corner", KickFormulas.FootLongPass(Diagonal, 5f, waitingCorner: true), new(4.8f, 4.8f, -6.4f) },
        { "any other long pass rises with strength", KickFormulas.FootLongPass(Diagonal, 5f, false), new(4.5f, 3.5f, -6f) },
        { "cross", KickFormulas.FootCross(new(0f, 0f, -1f), 6f), new(0f, 4.8f, -9f) },
        { "weak shot stays low", KickFormulas.FootShotVelocity(AlongX, 2.99f, false, 12f), new(11.96f, 1f, 0f) },
        { "shot from |x| 9 is driven", KickFormulas.FootShotVelocity(AlongX, 5f, false, 9f), new(15f, 3.5f, 0f) },
        { "shot from |x| 8.99 is lobbed", KickFormulas.FootShotVelocity(AlongX, 5f, false, 8.99f), new(10f, 5f, 0f) },
        { "lob rises at 5 whatever the strength", KickFormulas.FootShotVelocity(Diagonal, 7f, false, 0f), new(8.4f, 5f, -11.2f) },
        { "set-piece shot up to 6 is driven, wherever", KickFormulas.FootShotVelocity(AlongX, 6f, true, 0f), new(18f, 4.2f, 0f) },
        { "set-piece shot above 6 is lobbed, wherever", KickFormulas.FootShotVelocity(AlongX, 6.5f, true, 12.96f), new(13f, 5f, 0f) },
        { "weak set-piece shot stays low", KickFormulas.FootShotVelocity(AlongX, 2f, true, 5f), new(8f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(FootCases))]
    public void Foot_kicks(string what, Vector3 velocity, Vector3 expected) => Near(expected, velocity, what);

    [Theory]
    // attacks +x, ball x, strength, rise drawn, attacking half, expected velocity
    [InlineData(true, 0f, 6f, 1f, true, 6f, 1f)]      // the halfway line counts as attacking
    [InlineData(true, 3f, 6f, -1f, true, 6f, -1f)]
    [InlineData(true, -0.01f, 6f, 1f, false, 6f, 3f)] // own half: a high clearance, the draw unused
    [InlineData(false, 0f, 6f, 0f, true, -6f, 0f)]
    [InlineData(false, 0.01f, 6f, 1f, false, -6f, 3f)]
    public void Headers_go_straight_along_the_pitch(bool attacksPlusX, float ballX, float luc, float drawn, bool attacking, float vx, float vy)
    {
        // The rows at 0 and at 0.01 to the wrong side pin the border for both directions of
        // attack.
        Assert.Equal(attacking, KickFormulas.InAttackingHalf(attacksPlusX, ballX));
        // The drawn rise passes straight through in the attacking half, so -1 gives a downward
        // header; in the own half it is replaced by 3.
        Near(new Vector3(vx, vy, 0f), KickFormulas.Header(luc, attacksPlusX, attacking, drawn), $"header at x {ballX}");
        Assert.Equal(6f, KickFormulas.HeaderStrength(3f));
    }

    /// <summary>
    /// With strength 5 the factors can be read off: 2 for a throw, 1.8 or 1.6 for a pass with or
    /// without the ball's arrow, 2.5 for the clearance, and 2 or 1.6 for the long pass. The long
    /// pass rises at 4 and the clearance at 5, while the shot's rise is 0.7 times its strength.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> KeeperCases => new()
    {
        { "throw", KickFormulas.KeeperThrow(Diagonal, 5f), new(6f, 1f, -8f) },
        { "pass with the ball's arrow", KickFormulas.KeeperPass(AlongX, 5f, ballArrow: true), new(9f, 1f, 0f) },
        { "pass along the facing", KickFormulas.KeeperPass(AlongX, 5f, false), new(8f, 1f, 0f) },
        { "high clearance", KickFormulas.KeeperClearance(AlongX, 5f), new(12.5f, 5f, 0f) },
        { "long pass with the ball's arrow", KickFormulas.KeeperLongPass(AlongX, 5f, true), new(10f, 4f, 0f) },
        { "long pass along the facing", KickFormulas.KeeperLongPass(Diagonal, 5f, false), new(4.8f, 4f, -6.4f) },
        { "shot rises with strength", KickFormulas.KeeperShot(AlongX, 7f), new(21f, 4.9f, 0f) },
    };

    /// <summary>
    /// Row values are matched to the parameters by position, so the computed velocity must stay
    /// ahead of the expected one or failure messages would swap them.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeeperCases))]
    public void Keeper_releases(string what, Vector3 velocity, Vector3 expected) => Near(expected, velocity, what);
}
