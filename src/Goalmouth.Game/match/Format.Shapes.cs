using System.Globalization;
using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

public partial class Format
{
    /// <summary>No zone marker is within reach of the point.</summary>
    public const int NoZone = -1;

    /// <inheritdoc/>
    protected override void Start()
    {
        Bong = Engine.FindWithTag(MatchTags.Ball);
        match = Engine.FindObjectOfType<MatchMa>();
    }

    /// <summary>Kick-off shape of the side with the ball: attack set, state "0".</summary>
    public void KickOFFCoBall() => SelectAndPlay(attack: true, KickOffState);

    /// <summary>Kick-off shape of the receiving side: defence set, state "0".</summary>
    public void KickOFFKoBall() => SelectAndPlay(attack: false, KickOffState);

    /// <summary>Goal-kick shape of the kicking side: attack set, state "13".</summary>
    public void GoalKA() => SelectAndPlay(attack: true, GoalKickAttackState);

    /// <summary>Goal-kick shape of the other side: defence set, state "12".</summary>
    public void GoalKD() => SelectAndPlay(attack: false, GoalKickDefendState);

    /// <summary>Attack set; the shape of the first zone the ball is in, or the shape unchanged when it is in none.</summary>
    public void SetAttack() => SelectAndPlayZoneOfBall(attack: true);

    /// <summary>Defence set; the shape of the first zone the ball is in, or the shape unchanged when it is in none.</summary>
    public void SetDefend() => SelectAndPlayZoneOfBall(attack: false);

    /// <summary>Attack set; the shape of the touch-line row's first zone level with the throw-in at <paramref name="xB"/>.</summary>
    public void SetThrowAttack(float xB) => SelectAndPlayThrowIn(attack: true, xB);

    /// <summary>Defence set; as <see cref="SetThrowAttack"/>.</summary>
    public void SetThrowDefend(float xB) => SelectAndPlayThrowIn(attack: false, xB);

    /// <summary>The corner shape on the set already in use.</summary>
    public void SetCorner() => Rig?.Play(CornerState);

    /// <summary>The penalty shape on the set already in use: the shoot-out's while it runs.</summary>
    public void SetPen() => Rig?.Play(match != null && match.SutLuanLuu ? ShootOutPenaltyState : PenaltyState);

    /// <summary>
    /// Attack set; the shape of the zone two columns nearer the opponents' goal than the free kick
    /// at <paramref name="BB"/>, capped at the last column. Nothing is played outside every zone.
    /// </summary>
    public void SetFreeKickAttack(Vector3 BB)
    {
        Select(attack: true);
        int k = FirstZone(BB);
        if (k == NoZone) return;
        int column = k % ZoneColumns;
        int state = column <= 2 ? k + 3 : column <= 4 ? k + 2 : k + 1;
        Rig?.Play(StateName(state));
    }

    /// <summary>
    /// Defence set. A free kick at <paramref name="BB"/> in the two columns nearest this side's own
    /// goal places the wall rig instead of changing the shape; elsewhere the shape is that of the
    /// zone two columns nearer the own goal. Nothing happens outside every zone.
    /// </summary>
    public void SetFreeKickDefend(Vector3 BB, Vector3 Goall)
    {
        Select(attack: false);
        int k = FirstZone(BB);
        if (k == NoZone) return;
        if (IsWallZone(k)) PlaceWall(BB, Goall);
        else Rig?.Play(StateName(k - 1));
    }

    /// <summary>Defence set; the first zone within reach of <paramref name="BB"/>, or 0 when there is none.</summary>
    public int FreeKickDefend(Vector3 BB)
    {
        Select(attack: false);
        int k = FirstZone(BB);
        return k == NoZone ? 0 : k;
    }

    /// <summary>Whether a free kick in zone <paramref name="k"/> is close enough to the own goal for a wall (columns 0 and 1).</summary>
    public static bool IsWallZone(int k) => k < 2 || k is 6 or 7 or 12 or 13 or 18 or 19;

    /// <summary>
    /// The first zone marker, scanning from index 0, within <see cref="ZoneReach"/> of
    /// <paramref name="point"/> in x and in z (world positions), or <see cref="NoZone"/>.
    /// </summary>
    public int FirstZone(Vector3 point)
    {
        for (int k = 0; k < Khu.Length; k++)
        {
            var zone = Khu[k];
            if (zone == null) continue;
            var p = zone.Transform.Position;
            if (MathF.Abs(p.X - point.X) <= ZoneReach && MathF.Abs(p.Z - point.Z) <= ZoneReach) return k;
        }
        return NoZone;
    }

    /// <summary>The name of the shape of zone k: the decimal number k + 1.</summary>
    public static string ZoneStateName(int k) => StateName(k + 1);

    /// <summary>Whether the spot rig is still blending into the shape it was last given.</summary>
    public bool IsChangingShape => Rig is { IsInTransition: true };

    Animator? Rig => Forma?.GetComponent<Animator>();

    ATeam? Side => Teame?.GetComponent<ATeam>();

    static string StateName(int state) => state.ToString(CultureInfo.InvariantCulture);

    // A controller index the formation table does not hold is ignored, like any out-of-range choice.
    void Select(bool attack)
    {
        var rig = Rig;
        if (rig == null) return;
        int index = 2 * Forrm + (attack ? 0 : 1);
        if (Forrm < 0 || index >= formationn.Length || formationn[index] == null) return;
        // The engine swaps only a different controller; the shape then restarts from its default state.
        if (!ReferenceEquals(rig.Controller, formationn[index])) rig.Controller = formationn[index];
    }

    void SelectAndPlay(bool attack, string state)
    {
        Select(attack);
        Rig?.Play(state);
    }

    void SelectAndPlayZoneOfBall(bool attack)
    {
        Select(attack);
        if (Bong == null) return;
        int k = FirstZone(Bong.Transform.Position);
        if (k != NoZone) Rig?.Play(ZoneStateName(k));
    }

    void SelectAndPlayThrowIn(bool attack, float xB)
    {
        Select(attack);
        if (Bong == null) return;
        int n = Khu.Length;
        int quarter = n / 4;
        bool leftSide = Side?.BenTrai ?? false;
        // The two touch-line rows: row 0 (the first quarter) and row 3 (from 18 on), whichever is
        // along the touch line the ball went out over, in this side's turned numbering.
        bool firstRow = Bong.Transform.Position.Z > 0 ? leftSide : !leftSide;
        int from = firstRow ? 0 : LastRowStart;
        int to = firstRow ? quarter : n;
        for (int k = from; k < to; k++)
        {
            var zone = Khu[k];
            if (zone == null) continue;
            if (MathF.Abs(zone.Transform.Position.X - xB) <= ZoneReach)
            {
                Rig?.Play(ZoneStateName(k));
                return;
            }
        }
    }

    /// <summary>First zone of the last touch-line row.</summary>
    const int LastRowStart = (ZoneRows - 1) * ZoneColumns;

    void PlaceWall(Vector3 BB, Vector3 Goall)
    {
        if (LineFree == null) return;
        var rig = LineFree.Transform;
        if (rig.ChildCount > 0)
        {
            var wall = rig.GetChild(0);
            wall.Position = BB - (BB - Goall) / 3f;
            wall.LookAt(BB);
        }
        if (rig.ChildCount > 1)
        {
            var rest = rig.GetChild(1);
            var p = rest.Position;
            float z = BB.Z > 1f ? 0.5f : BB.Z < 1f ? -0.5f : 0f;
            rest.Position = new Vector3(p.X, p.Y, z);
        }
    }
}
