using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;

namespace Goalmouth.Game.Tests.Players;

public class MovementMatchTests
{
    [Fact]
    public void In_a_whole_match_the_outfield_players_take_their_sides_and_take_the_ball_in_play()
    {
        using var f = MatchFixture.Friendly(seed: 3, withContent: false);
        f.RunSeconds(4f);
        var players = f.Engine.FindObjectsOfType<PlaA>().Where(p => p.teamTA != null).ToList();
        Assert.Equal(20, players.Count);
        foreach (var p in players)
        {
            var tag = p.teamTA!.AI ? MatchTags.TeamB : MatchTags.TeamA;
            Assert.Equal(tag, p.GameObject.Tag);
            Assert.Equal(tag, p.team);
        }
        var start = players.ToDictionary(p => p, p => p.Transform.Position);

        // The pre-match show and the kick-off come first; the taker has the ball before play.
        // Once it is in play, someone goes for it and takes it.
        var takers = new HashSet<PlaA>();
        for (int i = 0; i < 60 * 40 && takers.Count == 0; i++)
        {
            f.Host.Step();
            // A ball just struck has no holding point; its kicker's flags catch up a frame later.
            if (f.Match.isPlay && f.BallState.parentt != null)
                takers.UnionWith(players.Where(p => p.HaveBall && !p.DcGetBall && f.BallState.Bo == p.GameObject));
        }
        Assert.NotEmpty(takers);
        var taker = takers.First();
        Assert.Same(taker.GameObject, taker.teamTA!.CauDK);
        Assert.Contains(players, p => (p.Transform.Position - start[p]).Length() > 1f);
        Assert.All(players, p => Assert.InRange(f.Record(p).stamin, PlaA.StaminaFloor, PlaA.StaminaCap));
    }
}

static class MatchFixtureRecords
{
    public static Goalmouth.Game.club.ChiSo Record(this MatchFixture _, PlaA p) => p.GetComponent<Goalmouth.Game.club.ChiSo>()!;
}
