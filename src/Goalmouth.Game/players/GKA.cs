using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>
/// A goalkeeper: holds his spot shifted towards the ball, comes out for slow balls in his box,
/// dives at shots, saves penalties, picks up or catches the ball and distributes it. A team's
/// keeper or a stand-alone training keeper without a team.
/// </summary>
public partial class GKA : Behaviour, ISidePlayer
{
    /// <summary>Distance of <see cref="TT"/> in front of the keeper, in metres.</summary>
    public const float FrontPointDistance = 0.5f;

    /// <summary>Running speed; 0 during a dive.</summary>
    public float speed;
    /// <summary>Base running speed.</summary>
    private float spd;
    /// <summary>Dive impulse (designer value): the strongest dive leaves at about the scripted penalty dives' speed.</summary>
    public float jump = 6f;
    /// <summary>Stamina factor of the running speed, recomputed every frame.</summary>
    public float tlSpeed;
    /// <summary>Belongs to the computer side.</summary>
    public bool AI;
    /// <summary>Defends the goal at negative x.</summary>
    public bool BenT;
    /// <summary>The root's rigid body.</summary>
    private Rigidbody? mybody;
    /// <summary>The model's animator.</summary>
    private Animator? myanim;
    /// <summary>The turning model (child 0; its child 1 is the facing point).</summary>
    public GameObject? PlaCon;
    /// <summary>Stamina bar.</summary>
    public GameObject? tenDo;
    /// <summary>Penalty-save arrow.</summary>
    public GameObject? ArowBB;
    /// <summary>Point 0.5 m in front of the keeper towards the field.</summary>
    public GameObject? TT;
    /// <summary>Shown while the keeper is free and not holding the ball.</summary>
    public GameObject? checkB;
    /// <summary>Shown while the keeper runs at the ball.</summary>
    public GameObject? NhanBall;
    /// <summary>Shown while the keeper is the ball's current player.</summary>
    public GameObject? poin;
    /// <summary>Kick zone, with <see cref="GkShoot"/>.</summary>
    public GameObject? Shot;
    /// <summary>The ball.</summary>
    public GameObject? bong;
    /// <summary>The keeper's formation spot.</summary>
    public GameObject? spot;
    /// <summary>The match manager.</summary>
    private MatchMa? match;
    /// <summary>Running at the ball.</summary>
    public bool Follow;
    /// <summary>A release was asked for while play was stopped: take the restart kick.</summary>
    public bool FollowSut;
    /// <summary>The keeper is the ball's current player.</summary>
    public bool HaveBall;
    /// <summary>Busy with a dive, a penalty save or a distribution.</summary>
    public bool HetNem;
    /// <summary>No turning.</summary>
    public bool KoXoay;
    /// <summary>Turn towards <see cref="TT"/>.</summary>
    public bool XoayLook;
    /// <summary>Turn towards the kick target.</summary>
    public bool XoayChn;
    /// <summary>Target point of a kick.</summary>
    private Vector3 CTtoi;
    /// <summary>A human charge is running.</summary>
    public bool PreF;
    /// <summary>Kick strength being charged.</summary>
    public float force;
    /// <summary>Upper bound of the charge (designer value; the kick zone clamps strengths to 4–7).</summary>
    public float forceMax = 7f;
    /// <summary>The keeper's side; none for a stand-alone keeper.</summary>
    public ATeam? team1;
    /// <summary>Own outfield tag.</summary>
    public string team = "";
    /// <summary>Own goalkeeper tag.</summary>
    public string gkk = "";
    /// <summary>Aim of the human penalty save, 0–180 degrees.</summary>
    public float gocPen;
    /// <summary>Seconds the human keeper has held the ball.</summary>
    public float tPha;
    /// <summary>Kind of the human release: 1 pass, 2 long pass, 3 shot.</summary>
    private int shh;

    GameObject? ISidePlayer.SideObject => team1?.GameObject;
    bool ISidePlayer.IsGoalkeeperBehaviour => true;
}
