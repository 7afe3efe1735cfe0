using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Carrying out the pending substitutions: each incomer becomes a new match player in his
// leaver's place.
public sealed partial class TeamLineUp
{
    /// <summary>What follows each name in the substitution banner's texts.</summary>
    public const string ReportNameSeparator = " : ";

    /// <summary>
    /// Carries out every pending substitution in order: the leaver is deactivated and leaves the
    /// replays; the incomer is made from the match's outfield or goalkeeper body where the leaver
    /// stands, takes his live and squad slot and his formation spot, is dressed and lettered, and
    /// takes the leaver's place in every team-mate's pass list. Then the banner shows who came on
    /// and who went off, and the recorded frames are cleared. The count of substitutions stays.
    /// </summary>
    public void Substitution()
    {
        if (!WaitingSubs) return;
        var side = Side;
        var match = side?.match;
        if (side == null || match == null) return;
        var replayer = Engine.FindObjectOfType<Replayer>();
        if (replayer != null) replayer.record = false;

        string onText = "", offText = "";
        for (int i = 0; i < OutCT.Count && i < Subs.Count; i++)
        {
            var leaver = OutCT[i];
            var incomer = Subs[i];
            var incomerRecord = Squad.RecordOf(incomer);
            var leaverRecord = Squad.RecordOf(leaver);
            if (leaver == null || incomer == null || incomerRecord == null || leaverRecord == null) continue;
            var body = Squad.PositionLetter(incomer) == Squad.GoalkeeperLetter ? match.Gkk : match.cauThu;
            if (body == null)
            {
                // Without a body to make him from, the incomer cannot come on: the pair is undone.
                ExchangeSlots(leaver, incomer);
                subsNum--;
                continue;
            }

            leaver.SetActive(false);
            Unrecord(replayer, leaver);

            int slot = incomerRecord.pos;
            SapChisoTrc(body, slot);
            var player = Engine.Copy(body, leaver.Transform.Position, incomer.Transform.Rotation);
            if (slot >= 0 && slot < side.CauThu.Length) side.CauThu[slot] = player;
            player.Name = incomer.Name;

            var record = player.GetComponent<ChiSo>();
            if (record != null)
            {
                record.pos = leaverRecord.pos;
                record.SetChiSo(incomerRecord, match);
            }
            CaT[slot] = player;
            SapChiSoSau(player, slot);
            TakeOverPassLists(side, leaver, player);

            onText += (record?.tenHT ?? incomerRecord.tenHT) + ReportNameSeparator;
            offText += leaverRecord.tenHT + ReportNameSeparator;
            match.Record(new MatchEvent(MatchEventKind.Substitution, match.SideOf(side), leaverRecord, match.CurrentMinute()) { PlayerOn = record ?? incomerRecord });
            KoDung.Add(leaver);
        }

        // The new players' recorders register themselves when they are created.
        Engine.FindObjectOfType<PausM>()?.ReportThayN(side, N1: offText, N2: onText);
        LineUpScreenRefresh();
        if (replayer != null)
        {
            replayer.XoaHetFrame();
            replayer.record = true;
        }
        OutCT.Clear();
        Subs.Clear();
        WaitingSubs = false;
    }

    /// <summary>
    /// Prepares the body a new player is copied from, so the copy has its formation spot and its
    /// side from its creation: spot <paramref name="slot"/> of the side's formation and this side.
    /// </summary>
    public void SapChisoTrc(GameObject body, int slot)
    {
        ArgumentNullException.ThrowIfNull(body);
        var side = Side;
        if (side == null) return;
        var spot = side.SpotOf(slot);
        if (body.GetComponent<PlaA>() is { } outfield)
        {
            outfield.spot = spot;
            outfield.teamTA = side;
        }
        if (body.GetComponent<GKA>() is { } keeper)
        {
            keeper.spot = spot;
            keeper.team1 = side;
        }
    }

    /// <summary>
    /// Dresses a new player as the side dresses its starters, without their random shirt hue:
    /// control flags from the side, the kit's shirt materials (the goalkeeper's kit for a keeper,
    /// who also takes the side's half of the pitch) and the shirt lettering in the kit's colours.
    /// </summary>
    /// <param name="player">The new match player.</param>
    /// <param name="slot">His slot; not used.</param>
    public void SapChiSoSau(GameObject player, int slot)
    {
        ArgumentNullException.ThrowIfNull(player);
        var side = Side;
        if (side == null) return;
        var record = player.GetComponent<ChiSo>();
        int shorts, shirt, colours;
        if (player.GetComponent<PlaA>() is { } outfield)
        {
            outfield.AI = side.AI;
            outfield.Autom = side.Autom;
            (shorts, shirt, colours) = (2 * kitt + 1, 2 * kitt, kitt);
        }
        else if (player.GetComponent<GKA>() is { } keeper)
        {
            keeper.AI = side.AI;
            keeper.BenT = side.BenTrai;
            keeper.CheckBenTrai();
            (shorts, shirt, colours) = (5, 4, 2);
        }
        else return;

        var shirtObject = record?.Aoo;
        if (shirtObject?.GetComponent<MeshRenderer>() is { } renderer && KitAt(shorts) is { } a && KitAt(shirt) is { } b)
            renderer.Materials = new List<Material> { a, b };

        var info = GetComponent<TeamInfo>();
        var lettering = Engine.FindObjectOfType<themText>();
        if (record == null || info == null || lettering == null || shirtObject == null) return;
        lettering.ApplyText(record.tenHT, record.soAo, shirtObject, ColourAt(colorSoA, colours), ColourAt(colorSoQ, colours),
            info.tenNhaTaiTro, info.tenNhaTaiTro2, info.kcX1, info.kcY1, info.kcX2, info.kcY2,
            info.taiTroSize1, info.taiTroSize2, info.tenShort, info.logo);
    }

    Material? KitAt(int index) => (uint)index < (uint)Kits.Length ? Kits[index] : null;

    static Color ColourAt(Color[] colours, int index) => (uint)index < (uint)colours.Length ? colours[index] : Color.White;

    // The new outfield player passes to whom the leaver passed to; every outfield team-mate passes
    // to the new player where he passed to the leaver. A new goalkeeper takes the old one's entry
    // too, so no list keeps a player who has left the pitch.
    static void TakeOverPassLists(ATeam side, GameObject leaver, GameObject player)
    {
        if (player.GetComponent<PlaA>() is { } newcomer && leaver.GetComponent<PlaA>() is { } old)
        {
            var list = new GameObject?[Math.Max(old.TeamMate.Length, newcomer.TeamMate.Length)];
            Array.Copy(old.TeamMate, list, old.TeamMate.Length);
            newcomer.TeamMate = list;
        }
        foreach (var mate in side.CauThu)
        {
            var outfield = mate?.GetComponent<PlaA>();
            if (outfield == null) continue;
            int at = Array.IndexOf(outfield.TeamMate, leaver);
            if (at >= 0) outfield.TeamMate[at] = player;
        }
    }
}
