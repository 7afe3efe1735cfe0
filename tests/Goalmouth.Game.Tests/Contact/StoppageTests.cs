/*
 * Checks the two offences that stop play, fouls and offside, from the whistle to the restart. Each
 * test puts players of both sides on a ContactWorld, makes one of them active on each side with
 * ChoDk and starts play. It then causes the offence, by calling GetFoull or by letting a marked
 * player take the ball, and checks the flags, sounds, log entry and free-kick mark at once. After
 * RestartDelaySeconds it checks that the ball lies on the mark and kicking is unlocked. The mark
 * has to be settled at the whistle, because the later set-up places the ball by it.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Contact;

public class StoppageTests
{
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// The area begins at 11.2 along the pitch and reaches 6.65 to either side, both limits
    /// included. It counts only at the end the fouled side attacks, so -11.5 is a free kick for a
    /// side attacking +x. The optional last value is the expected z of the mark when it differs
    /// from the foul's: 10.9 comes in to 10.32.
    /// </summary>
    [Theory]
    [InlineData(true, 11.2f, 6.65f, true)]      // the corner of the area a side attacking +x attacks
    [InlineData(true, 11.19f, 6.65f, false)]    // just short of the line
    [InlineData(true, 11.2f, 6.66f, false)]     // just wide of it
    [InlineData(true, 13f, -6.65f, true)]
    [InlineData(true, -11.5f, 6f, false)]        // in the area it defends
    [InlineData(false, -11.2f, -6.65f, true)]   // attacking −x, mirrored
    [InlineData(false, -11.19f, 0f, false)]
    [InlineData(false, 8f, 6f, false)]
    [InlineData(true, 5f, 10.9f, false, 10.32f)]   // fouled off the pitch: the kick comes in to 0.3 m inside the touch line
    public void A_foul_is_a_penalty_in_the_area_the_side_attacks_and_a_free_kick_elsewhere(bool benTrai, float x, float z, bool penalty, float? markZ = null)
    {
        var w = new ContactWorld();
        var side = benTrai ? w.Home : w.Away;
        var other = benTrai ? w.Away : w.Home;
        var victim = w.Add(side, new Vector3(benTrai ? 5f : -5f, 0f, 2f));
        var opponent = w.Add(other, new Vector3(0f, 0f, -2f));
        // The active players are given per side, so which of the two belongs to Home depends on
        // benTrai.
        w.Home.ChoDk(benTrai ? victim.GameObject : opponent.GameObject);
        w.Away.ChoDk(benTrai ? opponent.GameObject : victim.GameObject);
        w.Play();
        w.Host.Step();
        // Taken before the foul, because a penalty must leave the free-kick marker where it was.
        var markerBefore = side.FreeIn!.Transform.Position;
        var at = new Vector3(x, 0f, z);

        // The place of the foul is passed in, so the victim need not stand there: he is near x = 5
        // or -5 in each row.
        victim.GetFoull(at);

        Assert.True(victim.hurt);
        Assert.False(w.Match.isPlay);
        Assert.True(w.Ball.KoKick, "kicking is locked until the set-up");
        Assert.Null(w.Ball.parentt);
        Assert.False(victim.DDK);
        Assert.False(opponent.DDK);
        Assert.True(side.GetFoul);
        Assert.False(other.GetFoul);
        Assert.Equal(penalty, w.Match.PenK);
        Assert.Equal(!penalty, w.Match.FreeKick);
        Assert.Equal(1, w.Plays(w.Whistle));
        Assert.Equal(penalty ? 1 : 0, w.Plays(w.Effect(PlaA.PenaltyEffect)));
        Assert.Equal(penalty ? 0 : 1, w.Plays(w.Effect(PlaA.FreeKickEffect)));
        var kickAt = at with { Z = markZ ?? z };
        Assert.True(Flat(penalty ? markerBefore : kickAt, side.FreeIn.Transform.Position) < 1e-4f, $"free-kick mark {side.FreeIn.Transform.Position}");
        // Single also fails on a second entry, so one foul must log exactly one award.
        var awarded = Assert.Single(w.Match.Log.Entries);
        Assert.Equal((penalty ? MatchEventKind.Penalty : MatchEventKind.FreeKick, w.Match.SideOf(side)), (awarded.Kind, awarded.Side));
        Assert.Same(victim.GetComponent<Goalmouth.Game.club.ChiSo>(), awarded.Player);

        // Both sides set the restart up two seconds on: the fouled side has the ball at its mark.
        w.Host.RunSeconds(ATeam.RestartDelaySeconds + 0.3f);
        // The extra 0.3 s in the wait above lets the set-ups finish before anything is read.
        var ball = w.BallObject.Transform.Position;
        var mark = penalty ? side.PenIN!.Transform.Position : kickAt;
        Assert.True(Flat(ball, mark) < 0.01f, $"ball at {ball}, mark {mark}");
        Assert.True(side.TA);
        Assert.False(other.TA);
        Assert.False(w.Ball.KoKick);
        // The fouled player himself ends up as his side's active player for the restart.
        Assert.Same(victim.GameObject, side.CauDK);
    }

    public enum Last { Self, Teammate }

    [Theory]
    [InlineData(Last.Teammate, true)]
    [InlineData(Last.Self, false)]   // he played the ball last: not newly marked, so no stoppage
    public void A_player_beyond_the_line_who_takes_the_ball_is_offside_unless_he_played_it_last(Last last, bool offside)
    {
        var w = new ContactWorld();
        var mate = w.Add(w.Home, new Vector3(-8f, 0f, 5f), name: "mate");
        var receiver = w.Add(w.Home, new Vector3(6f, 0f, 0f), name: "receiver");
        var defender = w.Add(w.Away, new Vector3(2f, 0f, -3f), name: "defender");
        w.BallObject.Transform.Position = new Vector3(-8f, Pitch.PlacedBallHeight, 7f);
        w.Home.ChoDk(mate.GameObject);
        w.Away.ChoDk(defender.GameObject);
        w.Home.TA = true;
        // With the line at 3 the receiver at x = 6 is beyond it, and the mate at -8 is not.
        w.Home.xOff = 3f;
        // This alone separates the two rows: the receiver is beyond the line in both, but is
        // marked only if a teammate played the ball last.
        w.Ball.BoTrc = last == Last.Self ? receiver.GameObject : mate.GameObject;
        w.Play();
        // A few frames of play are needed for the offside marking to happen before it is checked.
        w.Host.Run(3);
        Assert.Equal(offside, receiver.OffSide);

        // The ball comes to him; he becomes the active player and takes it.
        w.Home.ChoDk(receiver.GameObject);
        w.Host.Step();
        // Kept from before he takes the ball, as the free kick is to be given from here.
        var spot = receiver.Transform.Position;
        // The ball is put at his hold point, just above it, so that he takes it without a pass
        // having to be played.
        w.BallObject.Transform.Position = receiver.Hold!.Transform.Position + new Vector3(0f, 0.06f, 0f);
        Assert.True(w.Host.RunUntil(() => receiver.HaveBall, 10), "never took the ball");

        Assert.Equal(!offside, w.Match.isPlay);
        // False in both rows for different reasons: the whistle has cleared the mark in one, and
        // it was never set in the other.
        Assert.False(receiver.OffSide);
        Assert.Equal(offside ? 1 : 0, w.Plays(w.Whistle));
        Assert.Equal(offside ? 1 : 0, w.Plays(w.Effect(PlaA.OffsideEffect)));
        // Without an offence play simply goes on, so there is no restart to follow.
        if (!offside) return;

        // The other side takes the free kick from where he took the ball.
        var awarded = Assert.Single(w.Match.Log.Entries);
        Assert.Equal((MatchEventKind.Offside, w.Match.SideOf(w.Away)), (awarded.Kind, awarded.Side));
        Assert.Same(receiver.GetComponent<Goalmouth.Game.club.ChiSo>(), awarded.Player);
        Assert.True(w.Away.GetFoul);
        Assert.False(w.Home.GetFoul);
        Assert.True(w.Match.FreeKick);
        Assert.True(w.Ball.KoKick);
        // The tolerance allows for the little he may move between the reading of the spot and his
        // taking of the ball.
        Assert.True(Flat(w.Away.FreeIn!.Transform.Position, spot) < 0.05f);
        var mark = w.Away.FreeIn.Transform.Position;

        w.Host.RunSeconds(ATeam.RestartDelaySeconds + 0.3f);
        Assert.True(Flat(w.BallObject.Transform.Position, mark) < 0.01f, $"ball at {w.BallObject.Transform.Position}, mark {mark}");
        Assert.True(w.Away.TA);
        Assert.False(w.Home.TA);
        Assert.Same(defender.GameObject, w.Away.CauDK);
        Assert.InRange(Flat(defender.Transform.Position, mark), 0.9f, 1.1f);   // the taker, a step behind the ball
        Assert.False(w.Ball.KoKick);
    }

    [Fact]
    public void A_player_caught_offside_beyond_the_goal_line_gives_a_free_kick_on_the_pitch_that_is_taken()
    {
        var w = new ContactWorld();
        var mate = w.Add(w.Home, new Vector3(8f, 0f, 5f), name: "mate");
        // Beyond the goal line as well as the offside line at 12, so a mark set where he stands
        // would lie off the pitch.
        var receiver = w.Add(w.Home, new Vector3(16.7f, 0f, 0.4f), name: "receiver");
        var defender = w.Add(w.Away, new Vector3(12f, 0f, -3f), name: "defender");
        w.BallObject.Transform.Position = new Vector3(8f, Pitch.PlacedBallHeight, 7f);
        w.Home.ChoDk(mate.GameObject);
        w.Away.ChoDk(defender.GameObject);
        w.Home.TA = true;
        w.Home.xOff = 12f;
        w.Ball.BoTrc = mate.GameObject;
        w.Play();
        w.Host.Run(3);
        Assert.True(receiver.OffSide);

        w.Home.ChoDk(receiver.GameObject);
        w.Host.Step();
        w.BallObject.Transform.Position = receiver.Hold!.Transform.Position + new Vector3(0f, 0.06f, 0f);
        Assert.True(w.Host.RunUntil(() => receiver.HaveBall, 10), "never took the ball");
        Assert.True(w.Match.FreeKick);

        var mark = w.Away.FreeIn!.Transform.Position;
        // Along the pitch the mark is brought back to at least FreeKickInsideLinesMetres inside
        // the goal line; across it the receiver's 0.4 is kept, as that was already within the
        // lines.
        Assert.InRange(mark.X, -Pitch.GoalLineX, Pitch.GoalLineX - PlaA.FreeKickInsideLinesMetres);
        Assert.True(MathF.Abs(mark.Z - 0.4f) < 0.01f, $"mark {mark}");
        w.Host.RunSeconds(ATeam.RestartDelaySeconds + 0.3f);
        Assert.True(Flat(w.BallObject.Transform.Position, mark) < 0.01f, $"ball at {w.BallObject.Transform.Position}, mark {mark}");
        // Kicking being unlocked again shows that the restart went through and play is not stuck
        // at the whistle.
        Assert.False(w.Ball.KoKick);
    }
}
