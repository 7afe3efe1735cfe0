/*
 * Checks how a passer rates possible targets and picks a teammate. DiemSo rates one position for a
 * given facing angle, and TinhDiem walks the TeamMate slots, works out that angle itself and
 * returns the index of the best one. Ratings depend on where the passer, ball, target and
 * opponents stand and on the throw-in flag, so all of these are set before a rating is asked for.
 * DiemSo also leaves its lane and marking findings in flags on the passer, which the next rating
 * overwrites.
 */
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Players;

public class KicksScoringTests
{
    /// <summary>
    /// One rating: the passer at (x, z) facing along the attack direction or against it, the ball at
    /// his feet, the target at (tx, tz), opponents at the listed points; all given for a side
    /// attacking +x.
    /// </summary>
    public sealed record Case(string Name, float X, float Z, bool Forward, float Tx, float Tz, (float X, float Z)[] Opponents, bool ThrowIn, float Expected)
    {
        /// <summary>
        /// Gives only the name, in place of the record's generated text with all its fields, so a
        /// case is easy to recognise where it is printed.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Stands for a case without opponents; being empty, the one array can be shared by many cases.
    /// </summary>
    static readonly (float, float)[] None = Array.Empty<(float, float)>();

    /// <summary>
    /// Cases are best read against a similar one, as the difference shows what a condition is
    /// worth. The open short lane rates 12; blocking it leaves 3, marking the target as well leaves
    /// 2, and marking alone leaves 11. For a passer at z 6, a target at z 1 rates 16, at z 3 it
    /// rates 14 and at z 8 only 12. Several cases sit exactly on a limit, such as x -8 beside -7.9.
    /// </summary>
    public static readonly Case[] Cases =
    {
        new("open short lane to a target ahead", 0, 0, true, 5, 1, None, false, 12),
        new("short lane blocked", 0, 0, true, 5, 1, new[] { (2.5f, 0.5f) }, false, 3),
        new("short lane blocked and target marked", 0, 0, true, 5, 1, new[] { (2.5f, 0.5f), (5.6f, 1.4f) }, false, 2),
        new("target marked, lane open", 0, 0, true, 5, 1, new[] { (5.6f, 1.4f) }, false, 11),
        new("long lane blocked keeps the high base and loses nothing for length", 0, 0, true, 10, 1, new[] { (5f, 0.5f) }, false, 11),
        new("long open lane loses one for length", 0, 0, true, 10, 1, None, false, 10),
        new("wide passer, central target", 0, 6, true, 3, 1, None, false, 16),
        new("wide passer, inside target", 0, 6, true, 3, 3, None, false, 14),
        new("wide passer, wide target", 0, 6, true, 3, 8, None, false, 12),
        new("wide passer at a throw-in gets no width bonus", 0, 6, true, 3, 1, None, true, 12),
        new("central passer, wide target", 0, 0, true, 3, 5, None, false, 13),
        new("central passer, wide target, at a throw-in too", 0, 0, true, 3, 5, None, true, 13),
        new("facing back, target behind, passer upfield", 0, 0, false, -3, 1, None, false, 12),
        new("facing back, target behind, passer just outside his own third", -7.9f, 0, false, -10.9f, 1, None, false, 12),
        new("facing back, target behind, passer at the edge of his own third", -8, 0, false, -11, 1, None, false, 10),
        new("facing back, target behind, passer deep in his own third", -9, 0, false, -12, 1, None, false, 10),
        new("facing forward, target behind", 0, 0, true, -3, 1, None, false, 11),
        new("facing back, target ahead", 0, 0, false, 3, 1, None, false, 11),
        new("attacking passer, target in his own half", 5, 0, true, -1, 1, None, false, 9),
        new("byline cut-back", 14, 8, true, 12, 2, None, false, 15),
        new("no cut-back with the passer exactly 7 off the middle", 14, 7, true, 12, 2, None, false, 13),
    };

    /// <summary>
    /// Runs each case for both sides, since a rating must not depend on which way the team attacks.
    /// </summary>
    public static IEnumerable<object[]> CasesBothEnds()
        => Cases.SelectMany(c => new[] { new object[] { c, true }, new object[] { c, false } });

    /// <summary>
    /// Compares one rating with the expected number, for a world built from the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(CasesBothEnds))]
    public void A_target_is_rated_by_lane_marking_width_direction_third_and_length(Case c, bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var passer = w.Ours(c.X, c.Z, c.Forward);
        w.BallAtFeet(passer);
        foreach (var (x, z) in c.Opponents) w.Opponent(x, z);
        w.Match.ThrowN = c.ThrowIn;
        var target = w.Ours(c.Tx, c.Tz);
        passer.TeamMate = new[] { target.GameObject };

        // The rating is read through the slot walk, which measures the facing against the attack direction.
        float gocN = c.Forward ? 0f : 180f;
        Assert.Equal(c.Expected, passer.DiemSo(target.Transform.Position, gocN));
        // With a single teammate the walk has only slot 0 to return, so this checks that it
        // accepts a lone target.
        Assert.Equal(0, passer.TinhDiem());
    }

    /// <summary>
    /// One opponent stands halfway to the target at (5, 1) and another about 0.7 from it, so both
    /// flags come on. Rating a target on the other side must clear them again; anyone reading the
    /// flags has to do so before the next rating.
    /// </summary>
    [Fact]
    public void Marking_and_lane_flags_are_left_from_the_last_rating()
    {
        var w = new KicksWorld();
        var passer = w.Ours(0, 0);
        w.BallAtFeet(passer);
        w.Opponent(2.5f, 0.5f);
        w.Opponent(5.6f, 1.4f);

        passer.DiemSo(w.At(5, 1), 0f);
        Assert.True(passer.GapEne);
        Assert.True(passer.KoPass);
        passer.DiemSo(w.At(-3, -4), 0f);
        Assert.False(passer.GapEne);
        Assert.False(passer.KoPass);
    }

    /// <summary>
    /// Swapping the two equal mates leaves the answer at slot 2, which shows that order decides and
    /// not the side they stand on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Equal_best_ratings_go_to_the_earlier_slot_and_only_a_strictly_better_one_replaces_it(bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var passer = w.Ours(0, 0);
        w.BallAtFeet(passer);
        var keeper = w.OurKeeper(-15.9f, 0);
        var left = w.Ours(5, 1);       // 12
        var right = w.Ours(5, -1);     // 12, the same
        var behind = w.Ours(-3, 1);    // 11
        passer.TeamMate = new[] { keeper, behind.GameObject, left.GameObject, right.GameObject };
        Assert.Equal(2, passer.TinhDiem());

        passer.TeamMate = new[] { keeper, behind.GameObject, right.GameObject, left.GameObject };
        Assert.Equal(2, passer.TinhDiem());

        // A blocked lane drops the earlier one, so the later one is strictly better.
        w.Opponent(2.5f, 0.5f);
        passer.TeamMate = new[] { keeper, behind.GameObject, left.GameObject, right.GameObject };
        Assert.Equal(3, passer.TinhDiem());
    }

    /// <summary>
    /// Covers the slots that must not win: the keeper, wherever he is listed here, and a teammate
    /// who is switched off.
    /// </summary>
    [Fact]
    public void The_walk_starts_at_slot_1_when_slot_0_is_the_keeper_and_an_inactive_teammate_scores_nothing()
    {
        var w = new KicksWorld();
        var passer = w.Ours(0, 0);
        w.BallAtFeet(passer);
        var keeper = w.OurKeeper(-15.9f, 0);
        var best = w.Ours(3, 1);        // 12 while active
        var other = w.Ours(-3, 1);      // 11
        passer.TeamMate = new[] { keeper, best.GameObject, other.GameObject };
        Assert.Equal(1, passer.TinhDiem());

        // Switching off the mate rated 12 leaves the one rated 11 as the best, although the first
        // still fills a slot.
        best.GameObject.SetActive(false);
        Assert.Equal(2, passer.TinhDiem());

        // Slot 0 an inactive outfield teammate: the walk starts there at 0 and leaves it for any rated one.
        passer.TeamMate = new[] { best.GameObject, keeper, other.GameObject };
        Assert.Equal(2, passer.TinhDiem());
    }

    /// <summary>
    /// Guards the angle that the walk works out for itself. If it assumed a forward facing, the
    /// mate ahead would rate 12 against 11 and slot 0 would be returned.
    /// </summary>
    [Fact]
    public void The_slot_walk_measures_the_facing_against_the_attack_direction()
    {
        // Facing back, a target behind the ball scores the backward bonus only through the walk's own angle.
        var w = new KicksWorld();
        var passer = w.Ours(0, 0, facingForward: false);
        w.BallAtFeet(passer);
        var behind = w.Ours(-3, 1);     // 12 when facing back, 11 when facing forward
        var ahead = w.Ours(3, -1);      // 11 when facing back, 12 when facing forward
        passer.TeamMate = new[] { ahead.GameObject, behind.GameObject };
        Assert.Equal(1, passer.TinhDiem());
        // Giving 180 by hand produces the same 12 that made this mate win the walk.
        Assert.Equal(12f, passer.DiemSo(behind.Transform.Position, 180f));
    }
}
