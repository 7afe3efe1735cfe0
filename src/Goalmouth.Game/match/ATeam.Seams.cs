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

    /// <summary>Stands for the squad rule that takes pending sent-off players off the pitch; nothing until it exists.</summary>
    static void SquadCheckRedPlayer(TeamLineUp squad) { }

    /// <summary>Stands for the squad rule that marks exhausted players of an automatic side for substitution; nothing until it exists.</summary>
    static void SquadCheckCtDuoiSuc(TeamLineUp squad) { }

    /// <summary>Stands for the squad rule that makes the pending substitutions; nothing until it exists.</summary>
    static void SquadSubstitution(TeamLineUp squad) { }
}
