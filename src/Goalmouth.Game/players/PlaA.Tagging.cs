using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.players;

// Which side the player is on, as the tags, layers and points other routines test.
public partial class PlaA
{
    /// <summary>Puts the player on the human side: tag "TeamA" and layer 8, keeper tag "GKA".</summary>
    public void TagLayer() => SetSide(MatchTags.TeamA, MatchTags.GoalkeeperA, MatchTags.LayerTeamA);

    /// <summary>Puts the player on the computer side: tag "TeamB" and layer 9, keeper tag "GKB".</summary>
    public void ChangeTagLayer() => SetSide(MatchTags.TeamB, MatchTags.GoalkeeperB, MatchTags.LayerTeamB);

    // The tag goes on the root only: a search by the side's tag must find each player once
    // (the teammate list has one slot per player). The model shares the root's layer.
    void SetSide(string teamTag, string keeperTag, int layer)
    {
        GameObject.Tag = teamTag;
        GameObject.Layer = layer;
        if (PlaCon != null) PlaCon.Layer = layer;
        team = teamTag;
        gkk = keeperTag;
    }

    /// <summary>Places the attack-direction point 1.2 m towards the goal the side attacks (+x when it defends the negative-x goal).</summary>
    public void CheckBenTrai()
    {
        if (Att == null || teamTA == null) return;
        Att.Transform.LocalPosition = new Vector3(teamTA.BenTrai ? AttackPointDistance : -AttackPointDistance, 0f, 0f);
    }

    /// <summary>
    /// Fills <see cref="TeamMate"/> with the side's players in the order the scene finds them, the
    /// player's own slot taking his goalkeeper. Slots beyond those found keep what they held; players
    /// found beyond the last slot are left out.
    /// </summary>
    public void TimTeamMate()
    {
        var found = Engine.FindAllWithTag(team);
        for (int i = 0; i < found.Count && i < TeamMate.Length; i++)
            TeamMate[i] = found[i] == GameObject ? Engine.FindWithTag(gkk) : found[i];
    }
}
