using Goalmouth.Game.players;

namespace Goalmouth.Game.match;

public partial class MatchMa
{
    /// <summary>
    /// Seam: stands for the keeper's own <c>ChangeTagLayer</c> / <c>TagLayer</c>, which come
    /// with the goalkeeper's routines. Until then the training keeper gets the same tag, layer
    /// and side names on his root and model that those routines give him.
    /// </summary>
    static class KeeperSides
    {
        public static void ToComputerSide(GKA keeper) => Put(keeper, MatchTags.GoalkeeperB, MatchTags.LayerTeamB, MatchTags.TeamB);

        public static void ToHumanSide(GKA keeper) => Put(keeper, MatchTags.GoalkeeperA, MatchTags.LayerTeamA, MatchTags.TeamA);

        static void Put(GKA keeper, string tag, int layer, string team)
        {
            foreach (var part in new[] { keeper.GameObject, keeper.PlaCon })
            {
                if (part == null) continue;
                part.Tag = tag;
                part.Layer = layer;
            }
            keeper.team = team;
            keeper.gkk = tag;
        }
    }
}
