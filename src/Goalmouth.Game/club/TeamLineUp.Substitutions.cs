using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Swap requests on a match copy of the squad. A pending pair (OutCT[i], Subs[i]) has already
// exchanged squad slots: the incomer holds the pitch slot, the leaver the bench slot, while the
// live player array still holds the leaver until the pair is carried out. Every rule below keeps
// that picture true: live slot k holds the leaver of the pair whose incomer sits in squad slot k.
public sealed partial class TeamLineUp
{
    /// <summary>Substitutions per side and match, carried out and pending together.</summary>
    public const int MaxSubstitutions = 5;

    /// <summary>The highest slot of the eleven a role follows its player to (slot 10 is the goalkeeper's).</summary>
    public const int LastRoleFollowSlot = 9;

    /// <summary>The side AI on this club copy, or null outside a match.</summary>
    ATeam? Side => GetComponent<ATeam>();

    /// <summary>
    /// One swap request between two players of the squad array. A bench player for a pitch player
    /// (either order) makes, retargets, merges or cancels a pending substitution; two players of
    /// the eleven of the same kind exchange places at no cost. A request that breaks a rule (a sixth
    /// substitution, kinds that differ, a sent-off player, a player taken off earlier, two bench
    /// players) changes nothing. Roles are moved after a request that changed the squad.
    /// </summary>
    /// <returns>Whether the squad changed.</returns>
    public bool SwapCauThu(GameObject? p1, GameObject? p2)
    {
        var r1 = Squad.RecordOf(p1);
        var r2 = Squad.RecordOf(p2);
        if (p1 == null || p2 == null || r1 == null || r2 == null || p1 == p2) return false;
        int s1 = r1.pos, s2 = r2.pos;
        if (!Holds(s1, p1) || !Holds(s2, p2)) return false;

        bool sameKind = Squad.IsGoalkeeper(r1.vitri) == Squad.IsGoalkeeper(r2.vitri);
        bool mayChange = sameKind && r1.theVang <= 1 && r2.theVang <= 1;
        bool bench1 = s1 >= Squad.FirstBenchSlot, bench2 = s2 >= Squad.FirstBenchSlot;

        bool changed;
        if (bench1 && !bench2 && mayChange) changed = BenchForPitch(p1, p2);
        else if (!bench1 && bench2 && mayChange) changed = BenchForPitch(p2, p1);
        // Within the eleven a sent-off player may still change places.
        else if (!bench1 && !bench2 && sameKind) changed = ExchangeInEleven(p1, p2);
        else changed = false;

        if (changed) CheckRole(s1, s2);
        WaitingSubs = OutCT.Count > 0;
        return changed;
    }

    /// <summary>
    /// Moves the role slots after slots <paramref name="s1"/> and <paramref name="s2"/> exchanged
    /// players: a role follows its player between the outfield slots 0–9; a role whose holder goes
    /// to the bench or to slot 10 stays with the slot and passes to whoever takes it.
    /// </summary>
    public void CheckRole(int s1, int s2)
    {
        for (int r = 0; r < rolee.Length; r++)
        {
            if (rolee[r] == s1 && s2 <= LastRoleFollowSlot) rolee[r] = s2;
            else if (rolee[r] == s2 && s1 <= LastRoleFollowSlot) rolee[r] = s1;
        }
    }

    bool Holds(int slot, GameObject player) => slot >= 0 && slot < CaT.Length && CaT[slot] == player;

    // A bench player for a pitch player: the sub-cases by which of the two is already in a pair.
    bool BenchForPitch(GameObject bench, GameObject pitch)
    {
        if (KoDung.Contains(bench)) return false;
        int pitchSlot = Squad.RecordOf(pitch)!.pos;
        int benchLeaves = OutCT.IndexOf(bench);
        int pitchComesOn = Subs.IndexOf(pitch);
        bool benchListed = benchLeaves >= 0 || Subs.Contains(bench);
        bool pitchListed = pitchComesOn >= 0 || OutCT.Contains(pitch);

        if (!benchListed && !pitchListed)
        {
            if (subsNum >= MaxSubstitutions) return false;
            ExchangeSlots(bench, pitch);
            OutCT.Add(pitch);
            Subs.Add(bench);
            subsNum++;
            return true;
        }
        if (benchLeaves < 0 && pitchComesOn >= 0)
        {
            // Another bench player comes on in the incomer's place.
            ExchangeSlots(bench, pitch);
            Subs[pitchComesOn] = bench;
            return true;
        }
        if (benchLeaves >= 0 && pitchComesOn < 0)
        {
            // The player who was to go off stays on; the pitch player goes off in his place.
            ExchangeSlots(bench, pitch);
            int incomerSlot = PosOf(Subs[benchLeaves]);
            SetLive(incomerSlot, pitch);
            SetLive(pitchSlot, bench);
            Respot(incomerSlot);
            Respot(pitchSlot);
            OutCT[benchLeaves] = pitch;
            return true;
        }
        if (benchLeaves >= 0 && pitchComesOn >= 0)
        {
            ExchangeSlots(bench, pitch);
            if (benchLeaves == pitchComesOn)
            {
                RemovePair(benchLeaves);
            }
            else
            {
                // The leaver of one pair stays on and the incomer of the other stays off: what is
                // left is one pair, the other pair's leaver making way for the first pair's incomer.
                int incomerSlot = PosOf(Subs[benchLeaves]);
                var otherLeaver = OutCT[pitchComesOn];
                SetLive(pitchSlot, bench);
                SetLive(incomerSlot, otherLeaver);
                Respot(pitchSlot);
                Respot(incomerSlot);
                OutCT[benchLeaves] = otherLeaver;
                RemovePair(pitchComesOn);
            }
            subsNum--;
            return true;
        }
        return false;
    }

    // Two players of the eleven exchange places; the live array follows whoever is really on.
    bool ExchangeInEleven(GameObject p1, GameObject p2)
    {
        int s1 = PosOf(p1), s2 = PosOf(p2);
        int in1 = Subs.IndexOf(p1), in2 = Subs.IndexOf(p2);
        ExchangeSlots(p1, p2);
        if (in1 >= 0 && in2 >= 0)
        {
            // Both incomers: each now replaces the other's leaver, who stay where they are.
            Subs[in1] = p2;
            Subs[in2] = p1;
            return true;
        }
        if (in2 >= 0)
        {
            SetLive(s1, OutCT[in2]);
            SetLive(s2, p1);
        }
        else if (in1 >= 0)
        {
            SetLive(s1, p2);
            SetLive(s2, OutCT[in1]);
        }
        else
        {
            SetLive(s1, p2);
            SetLive(s2, p1);
        }
        Respot(s1);
        Respot(s2);
        return true;
    }

    // Squad slot of a := b and b's pos := it; squad slot of b := a and a's pos := it.
    void ExchangeSlots(GameObject a, GameObject b)
    {
        var ra = Squad.RecordOf(a)!;
        var rb = Squad.RecordOf(b)!;
        int sa = ra.pos, sb = rb.pos;
        CaT[sa] = b;
        rb.pos = sa;
        CaT[sb] = a;
        ra.pos = sb;
    }

    void RemovePair(int index)
    {
        OutCT.RemoveAt(index);
        Subs.RemoveAt(index);
    }

    static int PosOf(GameObject? player) => Squad.RecordOf(player)?.pos ?? -1;

    void SetLive(int slot, GameObject? player)
    {
        var live = Side?.CauThu;
        if (live != null && slot >= 0 && slot < live.Length) live[slot] = player;
    }

    // The outfield player in live slot k takes spot k of the side's formation.
    void Respot(int slot)
    {
        var side = Side;
        if (side == null || slot < 0 || slot >= side.CauThu.Length) return;
        var outfield = side.CauThu[slot]?.GetComponent<PlaA>();
        if (outfield != null) outfield.spot = side.SpotOf(slot);
    }
}
