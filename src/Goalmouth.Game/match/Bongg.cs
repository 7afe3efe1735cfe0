using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// The match ball: carries possession and both sides' possession flags, keeps itself inside the
/// playing area (or the net), turns the first kick-zone touch of a stoppage into the restart and
/// runs the step between shoot-out kicks. Kicks are applied by the kick zones, not here.
/// </summary>
public partial class Bongg : Behaviour
{
    /// <summary>The holding point the ball is glued to; empty while loose. Its parent's parent is the holder.</summary>
    public GameObject? parentt;
    /// <summary>The player (root object) holding the ball now; empty while loose.</summary>
    public GameObject? Bo;
    /// <summary>The holder before the current one, or the last holder once the ball is loose.</summary>
    public GameObject? BoTrc;
    /// <summary>The last player who held or touched the ball in play.</summary>
    public GameObject? LastPlayer;
    /// <summary>The human side's aiming arrow.</summary>
    public GameObject? Aro;
    /// <summary>Not used.</summary>
    public bool TimBo;
    /// <summary>Kick strength, written by the kicker and read by the kick zones.</summary>
    public float Luc;
    /// <summary>Team 1's side AI, given by the match manager.</summary>
    public ATeam? team1;
    /// <summary>Team 2's side AI; empty in training.</summary>
    public ATeam? team2;
    /// <summary>The match manager, found at creation.</summary>
    public MatchMa? match;
    /// <summary>The ball is in a net, held there until the kick-off set-up.</summary>
    public bool InNet;
    /// <summary>Kicking is locked from a stoppage until the end of its restart set-up.</summary>
    public bool KoKick;
    /// <summary>The ball's own kick sound.</summary>
    private AudioSource? myAudi;
}
