/*
 * Drives goals through the full match scene and checks everything that hangs on them. A test
 * places the ball inside a goal, sets Bo (the holder) or BoTrc (the previous holder) to decide the
 * credit, and steps until the goal's daScore turns true. From then on the timing matters:
 * celebrations are read after 1.2 s, recording ends at about 2 s and the replay offer comes at
 * about 4 s. KickOffNow clears daScore and sets up the restart. A stoppage or a shoot-out changes
 * what the same ball position means, and both have their own test.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>Goals on the whole match scene: who is credited, own goals, the celebrations and the kick-off that follows.</summary>
public class GoalTests
{
    /// <summary>
    /// Both points lie inside a goal, mirrored through the centre spot; the sign of X decides which
    /// side scores.
    /// </summary>
    static readonly Vector3 InPositiveGoal = new(16.75f, 0.2f, 0.3f);
    static readonly Vector3 InNegativeGoal = new(-16.75f, 0.2f, -0.3f);

    /// <summary>
    /// The goal entered decides who scores: positive x counts for team 1, negative x for team 2.
    /// The credited player only decides whether it is an own goal, and for a keeper (slot 10) it is
    /// one even when his own side gains, as in the last row, where team 2 scores and the keeper
    /// still gets no goal.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, bool, bool> CreditCases => new()
    {
        // case, into the negative-x goal, credited side (1 or 2), slot, holds it now (else the previous holder),
        // team 1 scored, own goal
        { "team 1's striker holding it", false, 1, 3, true, true, false },
        { "team 1's striker who shot it", false, 1, 3, false, true, false },
        { "team 2's defender who turned it in", false, 2, 4, false, true, true },
        { "team 2's keeper who parried it in", false, 2, 10, false, true, true },
        { "team 2's striker holding it", true, 2, 8, true, false, false },
        { "team 1's keeper who let it in", true, 1, 10, false, false, true },
        { "team 2's keeper scoring at the far end", true, 2, 10, false, false, true },
    };

    [Theory]
    [MemberData(nameof(CreditCases))]
    public void A_goal_is_credited_to_the_holder_or_previous_holder_and_an_other_sides_or_keepers_goal_is_an_own_goal(
        string what, bool negativeGoal, int creditedSide, int slot, bool holding, bool team1Scored, bool ownGoal)
    {
        using var s = new LineScene();
        var credited = (creditedSide == 1 ? s.Side1 : s.Side2).CauThu[slot]!;
        var record = credited.GetComponent<ChiSo>()!;
        int goalsBefore = record.goal;
        var at = negativeGoal ? InNegativeGoal : InPositiveGoal;
        if (holding) s.HoldBallAt(credited, at);
        else
        {
            s.PutBall(at);
            // With no current holder, the credit has to fall back on the previous one.
            s.Ball.Bo = null;
            s.Ball.BoTrc = credited;
        }
        var goal = s.Goal(negativeGoal);
        // The goal is noticed while the scene runs, so the test waits for the flag before reading
        // any result.
        s.StepUntil(() => goal.daScore);

        var scoring = team1Scored ? s.Side1 : s.Side2;
        var conceding = team1Scored ? s.Side2 : s.Side1;
        Assert.True((team1Scored ? (1, 0) : (0, 1)) == (s.Match.goal1, s.Match.goal2), what);
        Assert.Equal(team1Scored, goal.Team1Score);
        // An own goal leaves the player's tally alone, yet the next line finds him in the scoring
        // side's list, not in that of his own team.
        Assert.Equal(ownGoal ? goalsBefore : goalsBefore + 1, record.goal);
        Assert.Equal(new[] { credited }, scoring.LineUp!.cauthuGhiBan);
        Assert.Empty(conceding.LineUp!.cauthuGhiBan);
        Assert.False(s.Match.isPlay);
        Assert.True(s.Ball.KoKick);
        Assert.True(s.Ball.InNet);
        Assert.Null(s.Ball.parentt);
        Assert.True(s.Played(0, 0), "crowd roar");
        // The two minute lists are separate, and an own goal's entry is marked by the ending "
        // og".
        if (ownGoal) Assert.Contains(record.tgGBanOG, m => m.EndsWith(" og"));
        else Assert.Contains(record.tgGBan, m => !m.Contains("og"));
        // The typed log credits the scoring side, with the scorer's record and the own-goal flag.
        var logged = Assert.Single(s.Match.Log.Entries, e => e.Kind == MatchEventKind.Goal);
        Assert.Equal(s.Match.SideOf(team1Scored), logged.Side);
        Assert.Same(record, logged.Player);
        Assert.Equal(ownGoal, logged.OwnGoal);
        Assert.Equal(s.Fixture.Engine.FindObjectOfType<PausM>()!.CurrentMinute(), logged.At);

        // Long enough for the celebration to have begun, and short of the replay offer about 4 s
        // after the goal.
        s.Run(1.2f);
        var celebrating = scoring.CauThu.Take(10).Select(p => p!.GetComponent<PlaA>()!).ToArray();
        var scorers = celebrating.Where(p => p.ghiB).ToArray();
        if (ownGoal)
        {
            // With no scorer to run after, slots 0 to 5 head for the side's shared celebration
            // point and slots 6 to 9 for their own spots.
            Assert.Empty(scorers);
            for (int i = 0; i <= 5; i++) Assert.Same(scoring.Celeb, celebrating[i].pointCele);
            for (int i = 6; i < 10; i++) Assert.Same(celebrating[i].spot, celebrating[i].pointCele);
        }
        else
        {
            // Exactly one player may carry ghiB, and both the celebration point and the camera
            // must follow him.
            Assert.Same(credited.GetComponent<PlaA>(), Assert.Single(scorers));
            Assert.Same(scoring.Celeb, scorers[0].pointCele);
            Assert.Same(credited, s.Match.CameraM!.GetComponent<CameraMove>()!.Player);
        }
        Assert.All(celebrating, p => Assert.True(p.celeb && p.chayAM));
        // Celebrating players wear the other side's tag; the mourners stay on theirs and look sad.
        string scoringTag = team1Scored ? MatchTags.TeamA : MatchTags.TeamB;
        Assert.All(celebrating, p => Assert.NotEqual(scoringTag, p.GameObject.Tag));
        foreach (var player in conceding.CauThu.Take(10))
        {
            var outfield = player!.GetComponent<PlaA>()!;
            Assert.False(outfield.celeb);
            // A player above the ground height plays no sad state, so he is left out instead of
            // failing the test.
            if (player.Transform.Position.Y <= ATeam.OnGroundHeight)
                Assert.StartsWith(ATeam.SadStatePrefix, outfield.PlaCon!.GetComponent<Platform.Animation.Animator>()!.CurrentStateName);
        }
    }

    [Fact]
    public void A_ball_entering_the_goal_during_a_stoppage_does_nothing()
    {
        using var s = new LineScene();
        // The ball position is the one that scores in the other tests; only isPlay differs, so the
        // stoppage alone must prevent the goal.
        s.Match.isPlay = false;
        s.PutBall(InPositiveGoal);
        s.Fixture.Host.Run(5);
        Assert.False(s.Goal(false).daScore);
        Assert.Equal((0, 0), (s.Match.goal1, s.Match.goal2));
        Assert.False(s.Ball.InNet);
        Assert.False(s.Played(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_side_that_conceded_kicks_off_after_the_goal(bool negativeGoal)
    {
        using var s = new LineScene();
        s.PutBall(negativeGoal ? InNegativeGoal : InPositiveGoal);
        // The previous holder belongs to the side that scores at this end, which makes it an
        // ordinary goal and leaves the other side to kick off.
        s.Ball.BoTrc = (negativeGoal ? s.Side2 : s.Side1).CauThu[2];
        var goal = s.Goal(negativeGoal);
        s.StepUntil(() => goal.daScore);
        // By now the replay offer is up, so the kick-off is started from the point a match reaches
        // after a goal.
        s.Run(4.1f);

        goal.KickOffNow();
        // The flags must be cleared here, or the next goal could not be told from this one.
        Assert.False(goal.daScore);
        Assert.False(goal.Team1Score);
        s.Run(0.3f);
        var kicking = negativeGoal ? s.Side1 : s.Side2;
        var receiving = negativeGoal ? s.Side2 : s.Side1;
        Assert.True(kicking.TA);
        Assert.False(receiving.TA);
        Assert.False(s.Ball.InNet);
        Assert.False(s.Ball.KoKick);
        // On the centre spot, where the kicker's pick-up zone has taken it.
        RestartSide.NearXZ(Vector3.Zero, s.BallObject.Transform.Position, "ball");
        var kicker = kicking.CauThu[0]!.Transform.Position;
        // Height is ignored: the kicker in slot 0 must be within 0.3 m of the centre, measured on
        // the ground plane.
        Assert.True(new Vector2(kicker.X, kicker.Z).Length() < 0.3f, $"the conceding side's kicker at {kicker}");
        Assert.All(receiving.CauThu, p =>
        {
            var at = p!.Transform.Position;
            // The whole receiving side, keeper included, has to stand at least 2.86 m from the
            // centre spot.
            Assert.True(new Vector2(at.X, at.Z).Length() >= 2.86f, $"{p.Name} of the scoring side outside the circle at {at}");
        });
        Assert.Equal(s.Match.tt!.Transform.Position, s.Match.trongT!.Transform.Position);
    }

    [Fact]
    public void Recording_stops_two_seconds_after_a_goal_and_the_replay_is_offered_two_seconds_later()
    {
        using var s = new LineScene();
        var replayer = s.Fixture.Engine.FindObjectOfType<Replayer>();
        var clock = s.Fixture.Engine.FindObjectOfType<PausM>();
        Assert.NotNull(replayer);
        Assert.NotNull(clock);
        // Recording is switched on by hand so that its being switched off can be seen.
        replayer!.record = true;
        s.PutBall(InPositiveGoal);
        s.Ball.BoTrc = s.Side1.CauThu[5];
        s.StepUntil(() => s.Goal(false).daScore);
        // The checks fall at 1.9 s and 2.1 s for the end of recording, then at 4.1 s for the
        // offer, when the pause button gives way to the replay button.
        s.Run(1.9f);
        Assert.True(replayer.record);
        s.Run(0.2f);
        Assert.False(replayer.record);
        Assert.False(clock!.GhiBan);
        s.Run(2f);
        Assert.True(clock.GhiBan);
        Assert.False(clock.buttonPau!.ActiveSelf);
        Assert.True(clock.xemGoal!.ActiveSelf);
    }

    [Fact]
    public void A_shoot_out_kick_in_the_net_is_a_scored_kick_not_a_goal()
    {
        using var s = new LineScene();
        // Set before the ball goes in, because it sends the result to goalPen1 and goalPen2 and
        // leaves the match score at 0-0.
        s.Match.SutLuanLuu = true;
        s.PutBall(InPositiveGoal);
        s.Ball.BoTrc = s.Side1.CauThu[0];
        var goal = s.Goal(false);
        s.StepUntil(() => goal.daScore);
        Assert.Equal((0, 0), (s.Match.goal1, s.Match.goal2));
        Assert.Equal((1, 0), (s.Match.goalPen1, s.Match.goalPen2));
        Assert.Empty(s.Side1.LineUp!.cauthuGhiBan);
        // A single entry in the whole log also proves that no Goal event was written beside the
        // kick.
        var kick = Assert.Single(s.Match.Log.Entries);
        Assert.Equal((MatchEventKind.ShootOutKick, true, s.Match.SideOf(true)), (kick.Kind, kick.Scored, kick.Side));
        Assert.False(goal.Team1Score);
        Assert.True(s.Ball.InNet);
    }
}
