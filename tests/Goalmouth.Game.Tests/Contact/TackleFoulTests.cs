/*
 * Checks what a sliding tackle leads to: a bounce with play going on, a foul, or a foul with a
 * yellow or red card. Most tests go through Slide, which places two players 0.45 m apart in a
 * ContactWorld, pins the random draws, calls TacBong and runs the host until the result shows. The
 * assertions then read the match flags, the player's record, the squad's sent-off data, the
 * whistle count and the event log. The last two tests build their own world, one to tackle while
 * out of play and one to measure the slide itself.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Contact;

public class TackleFoulTests
{
    public enum Outcome { Bounce, Foul, Yellow, Red }

    // A home player slides into an away player standing 0.45 m ahead of him, with the draws of the
    // decision pinned. Returns the world once the victim has reacted (or the slide is over).
    static (ContactWorld w, PlaA tackler, PlaA victim) Slide(bool victimHasBall, int tacklerCards, int sentOff,
        (int lo, int hi, int want)[] draws, bool teammate = false)
    {
        var w = new ContactWorld();
        var tackler = w.Add(w.Home, new Vector3(-0.45f, 0f, 0f), 90f, "tackler");
        var victim = w.Add(teammate ? w.Home : w.Away, new Vector3(0f, 0f, 0f), 90f, "victim");
        ContactWorld.Record(tackler).theVang = tacklerCards;
        ContactWorld.Record(tackler).tenHT = "T. Short";
        ContactWorld.Record(tackler).ten = "Tomas Full";
        // Presetting ctbd gives a side that already has men off without adding anybody to
        // cauthuRed.
        w.Squad(w.Home).ctbd = sentOff;
        victim.HaveBall = victimHasBall;
        w.Play();
        w.Host.Step();

        // The draws are pinned after Play and the first step, so that draws made there cannot use
        // up the ones meant for the tackle.
        w.NextDraws(draws);
        tackler.TacBong();
        // A foul ends the wait by stopping play and a bounce ends it by clearing DcGetBall. A
        // teammate's tackle does neither, so it runs to the limit of 40.
        w.Host.RunUntil(() => !w.Match.isPlay || !victim.DcGetBall, 40);
        return (w, tackler, victim);
    }

    /// <summary>
    /// Each row gives whether the victim has the ball, the tackler's cards, the men already off,
    /// the draw values and the outcome. With a booked tackler and a carrier, draw 2 is a red while
    /// two are off, but the same draw with three off is only a foul.
    /// </summary>
    public static TheoryData<bool, int, int, int[], Outcome> Cases => new()
    {
        // Without the ball: a foul only on 5 of 1–9, then a booking only on 2 of 1–4.
        { false, 0, 0, new[] { 4 }, Outcome.Bounce },
        { false, 0, 0, new[] { 6 }, Outcome.Bounce },
        { false, 0, 0, new[] { 5, 3 }, Outcome.Foul },
        { false, 0, 0, new[] { 5, 2 }, Outcome.Yellow },
        // ...a booked tackler is not booked again, nor sent off, for a foul off the ball.
        { false, 1, 0, new[] { 5, 2 }, Outcome.Foul },
        // On the ball carrier: always a foul; a card on 2 of 1–3.
        { true, 0, 0, new[] { 1 }, Outcome.Foul },
        { true, 0, 0, new[] { 3 }, Outcome.Foul },
        { true, 0, 0, new[] { 2 }, Outcome.Yellow },
        { true, 1, 0, new[] { 3 }, Outcome.Foul },
        { true, 1, 0, new[] { 2 }, Outcome.Red },
        { true, 1, 2, new[] { 2 }, Outcome.Red },
        // ...unless three are off already.
        { true, 1, 3, new[] { 2 }, Outcome.Foul },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tackle_is_a_foul_and_a_card_by_the_draws(bool victimHasBall, int cards, int sentOff, int[] values, Outcome expected)
    {
        // The first value takes the upper bound that fits the victim's state, and a later one
        // takes the off-ball card bound. So { 5, 2 } off the ball becomes (1, OffBallFoulDrawTop,
        // 5) then (1, OffBallCardDrawTop, 2), while { 2 } on the carrier becomes (1,
        // CarrierCardDrawTop, 2).
        var draws = values.Select((v, i) => i == 0
            ? (1, victimHasBall ? PlaA.CarrierCardDrawTop : PlaA.OffBallFoulDrawTop, v)
            : (1, PlaA.OffBallCardDrawTop, v)).ToArray();
        var (w, tackler, victim) = Slide(victimHasBall, cards, sentOff, draws);
        var record = ContactWorld.Record(tackler);
        var squad = w.Squad(w.Home);

        // The bounce rows return early because the assertions further down all describe a stopped
        // match.
        if (expected == Outcome.Bounce)
        {
            Assert.True(w.Match.isPlay, "no foul: play goes on");
            Assert.False(victim.hurt);
            Assert.False(victim.DcGetBall);
            Assert.Equal(0f, victim.speed);
            var v = ContactWorld.Body(victim).Velocity;
            // The tackler comes from negative X, so the victim must be pushed towards positive X.
            // The lower limit of 2 leaves room for a speed below the full bounce; the 1e-3 only
            // absorbs rounding.
            Assert.True(v.X > 2f && v.X <= PlaA.TackleBounceMetresPerSecond + 1e-3f, $"bounced off at {v}");
            Assert.Equal(cards, record.theVang);
            Assert.Equal(0, w.Plays(w.Whistle));
            return;
        }

        Assert.False(w.Match.isPlay);
        Assert.True(victim.hurt);
        Assert.True(w.Away.GetFoul, "the fouled side takes the kick");
        Assert.True(w.Match.FreeKick);
        Assert.Equal(1, w.Plays(w.Whistle));
        // Yellow rows start from no cards and red rows from one, so 1 and 2 are the totals after
        // the card. A plain foul must leave the count as it was.
        int expectedCards = expected switch { Outcome.Yellow => 1, Outcome.Red => 2, _ => cards };
        Assert.Equal(expectedCards, record.theVang);
        // The log has the free kick for the fouled side and any card for the tackler's side, in that order of writing.
        var log = w.Match.Log.Entries.Select(e => (e.Kind, e.Side, e.Player)).ToArray();
        var card = expected switch { Outcome.Yellow => MatchEventKind.YellowCard, Outcome.Red => MatchEventKind.RedCard, _ => (MatchEventKind?)null };
        var expectedLog = new List<(MatchEventKind, MatchSide, Goalmouth.Game.club.ChiSo?)>();
        // Assert.Equal compares the sequences in order, so a card has to be logged before the free
        // kick. The card entry carries the tackler's record and the free kick the victim's.
        if (card is { } c) expectedLog.Add((c, w.Match.SideOf(w.Home), record));
        expectedLog.Add((MatchEventKind.FreeKick, w.Match.SideOf(w.Away), ContactWorld.Record(victim)));
        Assert.Equal(expectedLog, log);
        var name = record.Tenn!.GetComponent<TextMesh>()!;
        // Comparing two booleans checks both directions: the name is yellow after a new booking
        // and not yellow otherwise. That includes a tackler who started with a card, since Slide
        // sets only his count.
        Assert.Equal(expected == Outcome.Yellow, name.Color == Color.Yellow);
        if (expected == Outcome.Red)
        {
            Assert.Equal(new[] { tackler.GameObject }, squad.cauthuRed);
            Assert.Equal(sentOff + 1, squad.ctbd);
        }
        else
        {
            Assert.Empty(squad.cauthuRed);
            Assert.Equal(sentOff, squad.ctbd);
        }
    }

    [Theory]
    [InlineData(true, 2)]    // with the ball the draw would be a card
    [InlineData(false, 5)]   // without it, a foul
    public void A_teammates_tackle_is_never_a_foul(bool victimHasBall, int first)
    {
        // The draws are ones that would punish an opponent: with one card already, a 2 on the
        // carrier would even be a red. Only the shared side can explain the lack of a foul.
        var top = victimHasBall ? PlaA.CarrierCardDrawTop : PlaA.OffBallFoulDrawTop;
        var (w, _, victim) = Slide(victimHasBall, 1, 0, new[] { (1, top, first), (1, PlaA.OffBallCardDrawTop, 2) }, teammate: true);
        Assert.True(w.Match.isPlay);
        Assert.False(victim.hurt);
        Assert.True(victim.DcGetBall, "not even bounced off");
        Assert.Equal(0, w.Plays(w.Whistle));
    }

    [Fact]
    public void One_slide_into_a_player_is_one_decision_though_his_body_and_his_volume_both_meet_it()
    {
        // The first decision is no foul; were the second contact counted, the next draw would make one.
        var (w, _, victim) = Slide(false, 0, 0, new[] { (1, PlaA.OffBallFoulDrawTop, 4), (1, PlaA.OffBallFoulDrawTop, 5), (1, PlaA.OffBallCardDrawTop, 2) });
        Assert.False(victim.DcGetBall);
        // Slide returns at the first bounce, so the world runs on for 0.6 seconds to give a second
        // contact time to count.
        w.Host.RunSeconds(0.6f);
        Assert.True(w.Match.isPlay);
        Assert.False(victim.hurt);
    }

    [Fact]
    public void Out_of_play_a_tackle_changes_nothing()
    {
        var w = new ContactWorld();
        var tackler = w.Add(w.Home, new Vector3(-0.45f, 0f, 0f));
        var victim = w.Add(w.Away, new Vector3(0f, 0f, 0f));
        // The match is marked as started but Play is not called, and the pinned 5 would be a foul
        // if the tackle were judged.
        w.Match.isStart = true;
        w.NextDraws((1, PlaA.OffBallFoulDrawTop, 5));
        tackler.TacBong();
        w.Host.RunSeconds(0.6f);
        Assert.False(victim.hurt);
        Assert.True(victim.DcGetBall);
        Assert.False(w.Match.FreeKick);
    }

    [Fact]
    public void The_slide_goes_at_five_metres_a_second_the_way_he_faces_and_not_while_his_side_has_the_ball()
    {
        var w = new ContactWorld();
        var player = w.Add(w.Home, new Vector3(0f, 0f, 0f), 0f);
        w.Play();
        // The same call is made twice with only TA changed, so the flag alone accounts for the
        // refused slide.
        w.Home.TA = true;
        player.TacBong();
        Assert.False(player.isTackling);

        w.Home.TA = false;
        player.TacBong();
        Assert.True(player.isTackling);
        Assert.Equal("tackle", ContactWorld.Animator(player).CurrentStateName);
        var v = ContactWorld.Body(player).Velocity;
        // A facing of 0 degrees points along positive Z, so X stays at zero; the 90 degrees used
        // in Slide points along positive X.
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(PlaA.TackleSlideMetresPerSecond, v.Z, 3);
        w.Host.RunSeconds(PlaA.TackleSeconds + 0.05f);
        Assert.False(player.isTackling);
    }
}
