using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>
/// An outfield footballer: running, turning, the model's animation parameters, stamina, taking
/// the ball, and the dispatch to passing, shooting, tackling, headers and celebrations. Moved by
/// setting its body's horizontal velocity; only the model <see cref="PlaCon"/> turns.
/// </summary>
public partial class PlaA : Behaviour, ISidePlayer
{
    /// <summary>Slots <see cref="TeamMate"/> has at least.</summary>
    public const int MinTeamMateSlots = 10;
    /// <summary>Distance of <see cref="Att"/> from the player towards the attacked goal, in metres.</summary>
    public const float AttackPointDistance = 1.2f;

    /// <summary>Current running speed factor; 0 while a kick is taken.</summary>
    public float speed;
    /// <summary>Stamina factor of the running speed, recomputed every frame.</summary>
    public float tlSpeed;
    /// <summary>Base speed, computed once at creation.</summary>
    private float spt;
    /// <summary>The turning character model (child 0).</summary>
    public GameObject? PlaCon;
    /// <summary>Attack-direction point under the root, 1.2 m towards the attacked goal.</summary>
    public GameObject? Att;
    /// <summary>Stamina bar, shown on the human side only.</summary>
    public GameObject? tenDo;
    /// <summary>Facing point ahead of the player, turning with the model.</summary>
    public GameObject? Go;
    /// <summary>The human side's aiming arrow; child 1 is its tip.</summary>
    public GameObject? Aro;
    /// <summary>Foot zone, with <see cref="FootShot"/>.</summary>
    public GameObject? Shot;
    /// <summary>Pick-up zone, with <see cref="getBall"/>.</summary>
    public GameObject? Hold;
    /// <summary>Head zone, with <see cref="Heading"/>.</summary>
    public GameObject? Heade;
    /// <summary>Marker shown over the side's active player.</summary>
    public GameObject? Poin;
    /// <summary>Belongs to the computer side.</summary>
    public bool AI;
    /// <summary>Driven by the computer when active.</summary>
    public bool Autom;
    /// <summary>The side's active player.</summary>
    public bool DDK;
    /// <summary>Has possession.</summary>
    public bool HaveBall;
    /// <summary>Stood offside when the pass was made.</summary>
    public bool OffSide;
    /// <summary>The root's rigid body.</summary>
    private Rigidbody? mybody;
    /// <summary>The model's animator.</summary>
    private Animator? myanim;
    /// <summary>A pass or shot is being charged.</summary>
    public bool isPreShot;
    /// <summary>No turning at all while a kick is executed.</summary>
    public bool KoXoay;
    /// <summary>Kick strength being charged; copied to the foot zone on release.</summary>
    public float Forcee;
    /// <summary>Upper bound of the charge; the foot strikes no harder than this anyway.</summary>
    public float ForceMax = FootShot.MaxStrength;
    /// <summary>A pass waits until the player has the ball and faces the aim.</summary>
    public bool WaitPass;
    /// <summary>A long pass waits likewise.</summary>
    public bool WaitPassL;
    /// <summary>A shot waits likewise.</summary>
    public bool WaitShoot;
    /// <summary>Turn request: towards the attack direction or the aim.</summary>
    public bool XoayLook;
    /// <summary>Turn request: towards a pass target.</summary>
    public bool XoayChn;
    /// <summary>Turn request: towards a shot target.</summary>
    public bool XoaySut;
    /// <summary>The player's formation spot.</summary>
    public GameObject? spot;
    /// <summary>Chases the ball this frame.</summary>
    public bool folow;
    /// <summary>May take the ball (pick-up zone allowed).</summary>
    public bool DcGetBall;
    /// <summary>The ball, found by its tag when missing.</summary>
    public GameObject? Bong;
    /// <summary>The player's side AI.</summary>
    public ATeam? teamTA;
    /// <summary>Looking at the ball this frame.</summary>
    private bool NhinBong;
    /// <summary>The human is steering this player with the joystick.</summary>
    public bool DangDK;
    /// <summary>Fouled and lying on the ground.</summary>
    public bool hurt;
    /// <summary>Stunned.</summary>
    public bool stun;
    /// <summary>A slide tackle is in progress.</summary>
    public bool isTackling;
    /// <summary>An opponent lies between the player and the ball.</summary>
    private bool BongGan;
    /// <summary>Seconds since the tackle began.</summary>
    private float tTackle;
    /// <summary>Teammates for pass scoring.</summary>
    public GameObject?[] TeamMate = new GameObject?[MinTeamMateSlots];
    /// <summary>The teammate the computer's pass under way is aimed at; null once the kick is over, and for every other kick.</summary>
    [NonSerialized] public GameObject? PassTarget;
    /// <summary>Own outfield tag.</summary>
    public string team = "";
    /// <summary>Own goalkeeper's tag.</summary>
    public string gkk = "";
    /// <summary>Pass scoring: an opponent is close.</summary>
    public bool GapEne;
    /// <summary>Pass scoring: no pass is worth making.</summary>
    public bool KoPass;
    /// <summary>Pass scoring: the target is close.</summary>
    public bool DichToiGan;
    /// <summary>The opponents' physics layers.</summary>
    public LayerMask doiThu;
    /// <summary>Layer mask of the human side's players.</summary>
    public LayerMask TeA;
    /// <summary>Layer mask of the computer side's players.</summary>
    public LayerMask TeB;
    /// <summary>Where to run when celebrating.</summary>
    public GameObject? pointCele;
    /// <summary>Celebrating.</summary>
    public bool celeb;
    /// <summary>Scored the goal being celebrated.</summary>
    public bool ghiB;
    /// <summary>Running to celebrate.</summary>
    public bool chayAM;
    /// <summary>World point of the current pass or shot target.</summary>
    private Vector3 CTtoi;
    /// <summary>Celebration stopping distance.</summary>
    private float rando;
    /// <summary>Kick-state family of a computer kick: 1 or 2 the P states, 3 the T states.</summary>
    private int gocS;
    /// <summary>A computer pass or shot sequence is running.</summary>
    private bool shotN;

    GameObject? ISidePlayer.SideObject => teamTA?.GameObject;
    bool ISidePlayer.IsGoalkeeperBehaviour => false;
}
