using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Exchanging players, roles, and saving and loading the arrangement.
public partial class LineUpFriend
{
    /// <summary>Redraws every name tag from the squad array; an empty slot's tag is hidden.</summary>
    public void SapVao()
    {
        var squad = LineUp;
        if (squad == null) return;
        for (int i = 0; i < CaT.Length; i++)
        {
            var tag = CaT[i];
            if (tag == null) continue;
            var player = i < squad.CaT.Length ? squad.CaT[i] : null;
            var record = Squad.RecordOf(player);
            if (player == null || record == null)
            {
                tag.SetActive(false);
                continue;
            }
            LineUpInGame.FillCard(tag, squad, record);
            var drag = tag.GetComponent<DragPlayer>();
            if (drag != null) drag.Playerr = player;
            record.pos = i;
            tag.SetActive(true);
        }
    }

    /// <summary>Redraws the four role panels from the role slots.</summary>
    public void SapRole()
    {
        if (LineUp != null) LineUpInGame.DrawRoles(Role, LineUp);
    }

    /// <summary>
    /// Exchanges two players of the same kind (two goalkeepers, or two outfield players) wherever
    /// they stand, bench and extra players included; a goalkeeper and an outfield player are never
    /// exchanged. The code follows, and a role held by either moves with him into the eleven.
    /// </summary>
    public void SwapCauThu(GameObject? p1, GameObject? p2)
    {
        var squad = LineUp;
        var r1 = Squad.RecordOf(p1);
        var r2 = Squad.RecordOf(p2);
        if (squad == null || r1 == null || r2 == null || p1 == p2) return;
        if (Squad.IsGoalkeeper(r1.vitri) != Squad.IsGoalkeeper(r2.vitri)) return;
        int s1 = r1.pos, s2 = r2.pos;
        if ((uint)s1 >= (uint)squad.CaT.Length || (uint)s2 >= (uint)squad.CaT.Length) return;
        squad.CaT[s1] = p2;
        r2.pos = s1;
        squad.CaT[s2] = p1;
        r1.pos = s2;
        loadd = LineUpCode.Exchange(loadd, s1, s2);
        SapVao();
        CheckRole(s1, s2);
    }

    /// <summary>A role held by slot s1 or s2 follows its player into an outfield slot of the eleven.</summary>
    public void CheckRole(int s1, int s2)
    {
        var squad = LineUp;
        if (squad == null) return;
        if (RoleRules.Follow(squad.rolee, s1, s2)) SapRole();
    }

    /// <summary>Gives a role: any to an outfield player of the eleven, only the captaincy to the goalkeeper.</summary>
    public void ChoRole(GameObject? player, int role)
    {
        var squad = LineUp;
        var record = Squad.RecordOf(player);
        if (squad == null || record == null || role < 0 || role >= squad.rolee.Length) return;
        if (!RoleRules.MayTake(Squad.IsGoalkeeper(record.vitri), record.pos, role)) return;
        squad.rolee[role] = record.pos;
        SapRole();
    }

    /// <summary>The save button: the arrangement, the formation and the four role slots, under the club's keys.</summary>
    public void SaveeS()
    {
        var squad = LineUp;
        var info = Team?.GetComponent<TeamInfo>();
        if (squad == null || info == null || info.tenSave.Length == 0) return;
        savee = loadd;
        var store = Engine.Store;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.Club.Tatic.For(info.tenSave).Set(store, savee);
            PreferenceKeys.Club.Formation.For(info.tenSave).Set(store, DoH);
            var roles = PreferenceKeys.Club.Roles;
            for (int r = 0; r < roles.Count && r < squad.rolee.Length; r++) roles[r].For(info.tenSave).Set(store, squad.rolee[r]);
            batch.Commit();
        }
        ThongBao(SavedMessage);
    }

    /// <summary>
    /// The load button: back to the saved arrangement, formation and roles. Nothing happens (and
    /// nothing is shown) when nothing is saved or the saved code is not an arrangement.
    /// </summary>
    public void LoaddS()
    {
        var squad = LineUp;
        var info = Team?.GetComponent<TeamInfo>();
        if (savee.Length == 0 || squad == null || info == null) return;
        var placed = LineUpCode.Restore(squad.CaT, loadd, savee);
        if (placed == null) return;
        Array.Copy(placed, Pl, Squad.SlotCount);
        Array.Copy(Pl, squad.CaT, Squad.SlotCount);
        loadd = savee;
        SapVao();
        var store = Engine.Store;
        var formation = PreferenceKeys.Club.Formation.For(info.tenSave);
        if (formation.Has(store) && formation.Get(store) is int f && f >= 0 && f < FormationCount)
        {
            DoH = f;
            squad.Formm = f;
            SapDoiHinh(f);
        }
        var roles = PreferenceKeys.Club.Roles;
        for (int r = 0; r < roles.Count && r < squad.rolee.Length; r++) squad.rolee[r] = roles[r].For(info.tenSave).Get(store);
        SapRole();
        ThongBao(LoadedMessage);
    }
}
