using Goalmouth.Game.club;
using Goalmouth.Game.players;

namespace Goalmouth.Game.match;

// Calls from the side AI into routines that belong to the players and to the squad rules, in one
// place. Those marked "stands for" do the least that keeps the side sound until the routine they
// name exists; wire the real routine in here.
public partial class ATeam
{
    static void OutfieldTimTeamMate(PlaA player) => player.TimTeamMate();

    static void GoalkeeperCheckBenTrai(GKA keeper) => keeper.CheckBenTrai();

    static void OutfieldChangeTagLayer(PlaA player) => player.ChangeTagLayer();

    static void OutfieldTagLayer(PlaA player) => player.TagLayer();

    static void SquadCheckRedPlayer(TeamLineUp squad) => squad.CheckRedPlayer();

    static void SquadCheckCtDuoiSuc(TeamLineUp squad) => squad.CheckCtDuoiSuc();

    static void SquadSubstitution(TeamLineUp squad) => squad.Substitution();
}
