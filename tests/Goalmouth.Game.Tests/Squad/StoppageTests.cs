/*
 * Checks what becomes of pending squad changes when a running match reaches a stoppage by itself.
 * Each test takes a match from Recording, requests a change or tires a player, then steps the host
 * loop until the change shows or StoppageFrames run out. It then compares what the line-up, the
 * live side and the replayer hold: slots, pending lists, kits, pass lists and recorded frames.
 * Players are picked by starting slot before the stoppage, because slots can have new holders
 * afterwards.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.SquadRules;

// Pending changes carried out at a real stoppage of a running match: the restart set-up calls the
// side's stoppage routine 2 s after play stops.
public class StoppageTests
{
    /// <summary>Recording is on from the end of the opening camera run.</summary>
    const float RecordingSeconds = 21f;
    /// <summary>
    /// At most 7200 frames are stepped while waiting for a condition; if it has not come true by
    /// then, the assert fails with its message.
    /// </summary>
    const int StoppageFrames = 60 * 120;

    /// <summary>
    /// Building the SquadMatch has already run 3 s, so 21 − 3 = 18 s more bring the match to the 21
    /// s mark. The caller must dispose the result.
    /// </summary>
    static SquadMatch Recording(bool withContent = false)
    {
        var m = new SquadMatch(withContent: withContent);
        m.Fixture.RunSeconds(RecordingSeconds - SquadMatch.PlayersReadySeconds);
        Assert.True(m.Replayer.record);
        return m;
    }

    /// <summary>
    /// The pair is pending when the card comes, so the stoppage has to undo the swap of slots 3 and
    /// 12 as well as take the offender off.
    /// </summary>
    [Fact]
    public void A_pending_substitution_of_a_player_then_sent_off_is_cancelled_before_he_leaves()
    {
        using var m = Recording();
        var squad = m.Squad2;
        var offender = m.P(3);
        var incomer = m.P(12);
        // The request has to come before the card: once theVang is 2, a swap with a bench player
        // is refused.
        Assert.True(squad.SwapCauThu(incomer, offender));
        // As the foul rules leave a player sent off.
        SquadMatch.Record(offender).theVang = 2;
        squad.cauthuRed.Add(offender);
        var recorder = offender.GetComponent<Recorder>()!;
        Assert.Contains(recorder, m.Replayer.Playerr);

        Assert.True(m.Fixture.Host.RunUntil(() => !offender.ActiveSelf, StoppageFrames), "no stoppage took him off");

        // The request had put the incomer in squad slot 3 and the offender in 12. Cancelling puts
        // both back and returns the counted substitution, so subsNum falls from 1 to 0.
        Assert.Same(offender, squad.CaT[3]);
        Assert.Same(offender, m.Side2.CauThu[3]);
        Assert.Equal(3, SquadMatch.Record(offender).pos);
        Assert.Same(incomer, squad.CaT[12]);
        Assert.Equal(12, SquadMatch.Record(incomer).pos);
        Assert.Empty(squad.OutCT);
        Assert.Empty(squad.Subs);
        Assert.Equal(0, squad.subsNum);
        Assert.False(squad.WaitingSubs);
        Assert.Empty(squad.KoDung);
        Assert.Empty(squad.cauthuRed);
        // Compared by name, so that a separate object made from the incomer would be found as
        // well.
        Assert.DoesNotContain(m.Side2.CauThu, p => p != null && p.Name == incomer.Name);
        Assert.DoesNotContain(recorder, m.Replayer.Playerr);
        Assert.True(m.Replayer.record);
        // Recording has gone on up to the stoppage, so counts of at most 8 show that the older
        // frames were dropped; the range leaves room for frames taken since.
        Assert.All(m.Replayer.Playerr, r => Assert.InRange(r.FrameCount, 0, 8));
        // The side plays one short.
        Assert.Equal(10, m.Side2.CauThu.Count(p => p!.ActiveInHierarchy));
    }

    [Fact]
    public void Substitutes_come_on_dressed_and_lettered_in_their_spots_and_pass_lists_and_the_frames_before_are_gone()
    {
        using var m = Recording(withContent: true);
        var squad = m.Squad2;
        var side = m.Side2;
        var leaver = m.P(3);
        var keeper = m.P(10);
        var incomer = m.P(13);
        var benchKeeper = m.P(11);
        Assert.True(squad.SwapCauThu(incomer, leaver));
        Assert.True(squad.SwapCauThu(keeper, benchKeeper));
        var leaverRecorders = new[] { leaver, keeper }.Select(p => p.GetComponent<Recorder>()!).ToArray();
        // Frames exist beforehand, which is what lets the range of 0 to 8 after the change prove a
        // reset.
        Assert.All(m.Replayer.Playerr, r => Assert.True(r.FrameCount > 0));

        Assert.True(m.Fixture.Host.RunUntil(() => squad.KoDung.Count == 2, StoppageFrames), "no stoppage carried the substitutions out");

        var player = side.CauThu[3]!;
        var newKeeper = side.CauThu[10]!;
        Assert.Equal(new[] { leaver, keeper }, squad.KoDung);
        Assert.False(leaver.ActiveSelf || keeper.ActiveSelf);
        Assert.Same(leaver, squad.CaT[13]);
        Assert.Same(keeper, squad.CaT[11]);
        Assert.Empty(squad.OutCT);
        Assert.False(squad.WaitingSubs);
        // Both were counted when requested; carrying them out must not count them again.
        Assert.Equal(2, squad.subsNum);

        foreach (var (made, from, slot) in new[] { (player, incomer, 3), (newKeeper, benchKeeper, 10) })
        {
            Assert.False(made.IsTemplate);
            Assert.Same(made, squad.CaT[slot]);
            Assert.Equal(from.Name, made.Name);
            var record = SquadMatch.Record(made);
            Assert.Equal(slot, record.pos);
            Assert.Equal(SquadMatch.Record(from).tenHT, record.tenHT);
            Assert.Equal(SquadMatch.Record(from).soAo, record.soAo);
        }

        // Outfield: control flags, spot and side, the kit and its lettering.
        var outfield = player.GetComponent<PlaA>()!;
        Assert.True(outfield.AI && outfield.Autom);
        Assert.Same(side, outfield.teamTA);
        Assert.Same(side.SpotOf(3), outfield.spot);
        // Kits holds shirt and shorts side by side: kit k has its shirt at 2k, its shorts at 2k +
        // 1 and its lettering colours at k. With kitt = 1 that is 2, 3 and 1. The keeper's 4, 5
        // and 2 below follow the same layout for k = 2.
        AssertDressed(player, squad, shirt: 2 * squad.kitt, shorts: 2 * squad.kitt + 1, colours: squad.kitt);
        // Goalkeeper: his half of the pitch, the keeper's kit.
        var gk = newKeeper.GetComponent<GKA>()!;
        Assert.True(gk.AI);
        Assert.Equal(side.BenTrai, gk.BenT);
        Assert.Same(side, gk.team1);
        Assert.Same(side.SpotOf(10), gk.spot);
        AssertDressed(newKeeper, squad, shirt: 4, shorts: 5, colours: 2);

        // Pass lists: his is the leaver's; every team-mate passes to him and to the new keeper.
        var oldList = leaver.GetComponent<PlaA>()!.TeamMate;
        // The old list has to hold the old keeper, or the replacement in the next check would
        // replace nothing.
        Assert.Contains(keeper, oldList);
        Assert.Equal(oldList.Select(p => p == keeper ? newKeeper : p), outfield.TeamMate);
        // A goalkeeper has no PlaA, so OfType drops the null found for slot 10.
        foreach (var mate in side.CauThu.Select(p => p!.GetComponent<PlaA>()).OfType<PlaA>())
        {
            Assert.DoesNotContain(leaver, mate.TeamMate);
            Assert.DoesNotContain(keeper, mate.TeamMate);
            if (mate != outfield) Assert.Contains(player, mate.TeamMate);
            Assert.Contains(newKeeper, mate.TeamMate);
        }

        // Replays: the leavers' recorders are gone and nothing from before the change is kept.
        Assert.All(leaverRecorders, r => Assert.DoesNotContain(r, m.Replayer.Playerr));
        Assert.All(m.Replayer.Playerr, r => Assert.InRange(r.FrameCount, 0, 8));
        Assert.True(m.Replayer.record);
        // The newcomers' recorders are looked for after one further frame; the removals above must
        // hold without it.
        m.Fixture.Host.Step();
        Assert.Contains(player.GetComponent<Recorder>()!, m.Replayer.Playerr);
        Assert.Contains(newKeeper.GetComponent<Recorder>()!, m.Replayer.Playerr);
        Assert.All(m.Replayer.Playerr, r => Assert.InRange(r.FrameCount, 0, 8));

        // The banner names both, the players going off in one text and those coming on in the other.
        var banner = m.Fixture.Engine.FindObjectOfType<PausM>()!.baoCaoThay!;
        Assert.True(banner.ActiveSelf);
        // Each name is followed by the separator, the last one too, so players A and B read "A : B
        // : ".
        string Names(params GameObject[] ps) => string.Concat(ps.Select(p => SquadMatch.Record(p).tenHT + " : "));
        Assert.Equal(Names(leaver, keeper), BannerText(banner, PausM.SubstitutionOffChild));
        Assert.Equal(Names(player, newKeeper), BannerText(banner, PausM.SubstitutionOnChild));
        // The log has one entry a pair, off and on, for the side that made them.
        var match = m.Fixture.Match;
        var subs = match.Log.Of(MatchEventKind.Substitution).Select(e => (e.Side, e.Player, e.PlayerOn)).ToArray();
        var side2 = match.SideOf(side);
        Assert.Equal(new (MatchSide, ChiSo?, ChiSo?)[] { (side2, SquadMatch.Record(leaver), SquadMatch.Record(player)), (side2, SquadMatch.Record(keeper), SquadMatch.Record(newKeeper)) }, subs);
    }

    [Fact]
    public void A_tired_computer_player_is_changed_at_the_next_stoppage()
    {
        using var m = Recording();
        var squad = m.Squad2;
        var tired = m.P(0);
        // With stamina 10 the weighted rating is 60 × 10 / 100 = 6, far below the limit of 56.
        SquadMatch.Record(tired).stats = 60f;
        SquadMatch.Record(tired).stamin = 10f;

        Assert.True(m.Fixture.Host.RunUntil(() => squad.KoDung.Count > 0, StoppageFrames), "no stoppage");

        Assert.Equal(new[] { tired }, squad.KoDung);
        // Starter 0 is an attacker and bench slot 14 holds the best attacker: 68 plus the position
        // bonus of 15 makes 83, ahead of the 71 of the best player without a bonus.
        Assert.Contains($"{tired.Name} => {m.P(14).Name}", m.Fixture.Engine.Log.Lines);
        Assert.Equal(m.P(14).Name, m.Side2.CauThu[0]!.Name);
        Assert.Equal(1, squad.subsNum);
        Assert.Empty(squad.OutCT);
    }

    static string BannerText(GameObject banner, int child)
        => banner.Transform.GetChild(child).GameObject.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Material 0 is the shorts and material 1 the shirt. The colours are compared with the kit's
    /// because the materials themselves must be separate objects: lettering put on a shared one
    /// would show on others wearing it.
    /// </summary>
    static void AssertDressed(GameObject player, TeamLineUp squad, int shirt, int shorts, int colours)
    {
        var renderer = SquadMatch.Record(player).Aoo!.GetComponent<MeshRenderer>()!;
        Assert.Equal(2, renderer.Materials.Count);
        // Each part is the player's own copy of the kit material, lettered in the kit's colours.
        Assert.NotSame(squad.Kits[shorts], renderer.Materials[0]);
        Assert.NotSame(squad.Kits[shirt], renderer.Materials[1]);
        Assert.Equal(squad.Kits[shorts]!.Color, renderer.Materials[0].Color);
        Assert.Equal(squad.Kits[shirt]!.Color, renderer.Materials[1].Color);
        Assert.NotNull(renderer.Materials[1].GetTexture(Material.DecalTextureSlot));
        Assert.Equal(squad.colorSoA[colours], renderer.Materials[1].GetColor(Material.DecalColorSlot));
        Assert.Equal(squad.colorSoQ[colours], renderer.Materials[0].GetColor(Material.DecalColorSlot));
    }
}
