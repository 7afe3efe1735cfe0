using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// The match manager: builds the match from its templates, owns the match flags and the score,
/// clears the set-piece flags after play resumes and hands each side the other's offside line.
/// Disabled in the stored scene; the hand-off behaviour fills it in and enables it.
/// </summary>
public partial class MatchMa : Behaviour, IAppearanceTables
{
    /// <summary>Referees' kits to draw from.</summary>
    public const int RefereeKitCount = 4;

    /// <summary>Centre-spot marker: the ball starts here and returns for every kick-off.</summary>
    public GameObject? cen;
    /// <summary>Touch-line marker on the positive-z side; its z is that side's throw-in line.</summary>
    public GameObject? zt;
    /// <summary>Touch-line marker on the negative-z side.</summary>
    public GameObject? zd;
    /// <summary>Editor reference; no code uses it.</summary>
    public GameObject? xp;
    /// <summary>Editor reference; no code uses it.</summary>
    public GameObject? xt;
    /// <summary>Kick-off marker template, copied 2 s after the start; names the copy afterwards.</summary>
    public GameObject? checkKik;
    /// <summary>Outfield-player template every outfield player of both sides is copied from.</summary>
    public GameObject? cauThu;
    /// <summary>Goalkeeper template.</summary>
    public GameObject? Gkk;
    /// <summary>Team 1 takes part (true in every match scene).</summary>
    public bool callA = true;
    /// <summary>Team 2 takes part; false in training.</summary>
    public bool callB = true;
    /// <summary>Team 1's club template until the match is built, then its copy.</summary>
    public GameObject? team1;
    /// <summary>Team 2's club template until the match is built, then its copy.</summary>
    public GameObject? team2;
    /// <summary>Team 1's goals in play, extra time included.</summary>
    public int goal1;
    /// <summary>Team 2's goals in play, extra time included.</summary>
    public int goal2;
    /// <summary>Team 1's goals in the shoot-out.</summary>
    public int goalPen1;
    /// <summary>Team 2's goals in the shoot-out.</summary>
    public int goalPen2;
    /// <summary>The main camera, found when the match is built.</summary>
    public GameObject? CameraM;
    /// <summary>Editor reference; no code uses it.</summary>
    public GameObject? SVD;
    /// <summary>Editor reference; no code uses it.</summary>
    public GameObject? Banne;
    /// <summary>Stands template; names its copy once the match is built.</summary>
    public GameObject? KD;
    /// <summary>Ball template; names its copy once the match is built.</summary>
    public GameObject? bong;
    /// <summary>Main referee template; names its copy once built.</summary>
    public GameObject? trongT;
    /// <summary>Right linesman template; names its copy once built.</summary>
    public GameObject? trongTR;
    /// <summary>Left linesman template; names its copy once built.</summary>
    public GameObject? trongTL;
    /// <summary>Main referee's start marker; he returns to it at every kick-off with the ball.</summary>
    public GameObject? tt;
    /// <summary>Right linesman's start marker.</summary>
    public GameObject? ttR;
    /// <summary>Left linesman's start marker.</summary>
    public GameObject? ttL;
    /// <summary>Training keeper's spot at the positive-x goal.</summary>
    public GameObject? gp;
    /// <summary>Training keeper's spot at the negative-x goal.</summary>
    public GameObject? gt;
    /// <summary>Stand-alone keeper template for the negative-x goal in training.</summary>
    public GameObject? GK1;
    /// <summary>Stand-alone keeper template for the positive-x goal in training; names its copy.</summary>
    public GameObject? GK2;

    /// <summary>A throw-in is awarded and not yet taken.</summary>
    public bool ThrowN;
    /// <summary>A corner is awarded, or was taken under 2 s ago with the ball still near the corner.</summary>
    public bool CornerIn;
    /// <summary>A free kick is awarded, or was taken under 2 s ago.</summary>
    public bool FreeKick;
    /// <summary>A goal kick is awarded and not yet taken.</summary>
    public bool GoalKick;
    /// <summary>A penalty (or the next shoot-out kick) is set up, or was taken under 1 s ago.</summary>
    public bool PenK;
    /// <summary>The penalty shoot-out is running.</summary>
    public bool SutLuanLuu;
    /// <summary>A period is under way (also between shoot-out kicks).</summary>
    public bool isStart;
    /// <summary>The ball is in play: players move, the clock runs, the line triggers are armed.</summary>
    public bool isPlay;
    /// <summary>The result is decided; never cleared within a match.</summary>
    public bool isEnd;
    /// <summary>Training: team 1 alone against a stand-alone keeper, no clock.</summary>
    public bool isTest;
    /// <summary>A draw after 90 minutes goes to extra time and a shoot-out.</summary>
    public bool isKnockOUT;
    /// <summary>The last match of a competition; the trophy ceremony follows.</summary>
    public bool isFinal;

    /// <summary>Skin materials, indexed by a player record's skin colour.</summary>
    public Material?[] skin = Array.Empty<Material?>();
    /// <summary>Head materials, indexed by a player record's head model.</summary>
    public Material?[] head = Array.Empty<Material?>();
    /// <summary>Hair materials, indexed by a player record's hair colour.</summary>
    public Material?[] hair = Array.Empty<Material?>();

    IReadOnlyList<Material?> IAppearanceTables.SkinMaterials => skin;
    IReadOnlyList<Material?> IAppearanceTables.HeadMaterials => head;
    IReadOnlyList<Material?> IAppearanceTables.HairMaterials => hair;
}
