using Goalmouth.Game.club;
using Goalmouth.Game.players;

namespace Goalmouth.Game.match;

// Calls from the side AI into routines that belong to the players and to the squad rules. Each
// stands for the routine it names and does the least that keeps the side sound until that routine
// exists; wire the real routine in here.
public partial class ATeam
{
    /// <summary>Stands for the outfield player's teammate scan (pass scoring); nothing until it exists.</summary>
    static void OutfieldTimTeamMate(PlaA player) { }

    /// <summary>Stands for the goalkeeper's placing of his front point by <see cref="GKA.BenT"/>; his own creation places it meanwhile.</summary>
    static void GoalkeeperCheckBenTrai(GKA keeper) { }

    /// <summary>Stands for the outfield player's move to the computer side's tag and layer.</summary>
    static void OutfieldChangeTagLayer(PlaA player) => Tag(player, MatchTags.TeamB, MatchTags.GoalkeeperB, MatchTags.LayerTeamB);

    /// <summary>Stands for the outfield player's move to the human side's tag and layer.</summary>
    static void OutfieldTagLayer(PlaA player) => Tag(player, MatchTags.TeamA, MatchTags.GoalkeeperA, MatchTags.LayerTeamA);

    static void Tag(PlaA player, string team, string keeper, int layer)
    {
        player.GameObject.Tag = team;
        player.GameObject.Layer = layer;
        if (player.PlaCon != null)
        {
            player.PlaCon.Tag = team;
            player.PlaCon.Layer = layer;
        }
        player.team = team;
        player.gkk = keeper;
    }

    /// <summary>Stands for the squad rule that takes pending sent-off players off the pitch; nothing until it exists.</summary>
    static void SquadCheckRedPlayer(TeamLineUp squad) { }

    /// <summary>Stands for the squad rule that marks exhausted players of an automatic side for substitution; nothing until it exists.</summary>
    static void SquadCheckCtDuoiSuc(TeamLineUp squad) { }

    /// <summary>Stands for the squad rule that makes the pending substitutions; nothing until it exists.</summary>
    static void SquadSubstitution(TeamLineUp squad) { }
}
