using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

public partial class Bongg
{
    /// <summary>Speed at which a dribbled ball is pulled back to its holding point, in m/s.</summary>
    public const float PullSpeedMetresPerSecond = 12f;
    /// <summary>A held ball further than this from its holding point comes off any parent object.</summary>
    public const float HoldSlackMetres = 0.5f;
    /// <summary>Turn of the visible model per physics step while held, in degrees.</summary>
    public const float HeldSpinDegrees = 10f;

    Rigidbody? body;
    ConstantForce? force;

    /// <summary>The ball's rigid body.</summary>
    public Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    /// <summary>The ball's constant-force component.</summary>
    public ConstantForce? Force => force ??= GetComponent<ConstantForce>();

    /// <summary>
    /// Frees the ball from its holder before a strike: no holding point, the constant force on,
    /// the body simulated again. The caller then sets the velocity.
    /// </summary>
    public void Release()
    {
        parentt = null;
        if (Force is { } f) f.Enabled = true;
        if (Body is { } b) b.IsKinematic = false;
    }

    /// <summary>
    /// Leaves the ball with no holder at once, the holder kept as the last one. Placed for a
    /// restart, a ball that still counted as his until the next physics step would let him take it
    /// back from wherever he was put (a frame may have no step), and with it the active role.
    /// </summary>
    public void DropHolder()
    {
        parentt = null;
        if (Bo != null) BoTrc = Bo;
        Bo = null;
    }

    /// <summary>The holder a holding point belongs to: the parent of its pick-up zone.</summary>
    public static GameObject? HolderOf(GameObject? holdingPoint)
        => holdingPoint?.Transform.Parent?.Parent?.GameObject;

    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectOfType<MatchMa>();
        myAudi = GetComponent<AudioSource>();
        // The ball rests on its spot until the first touch.
        if (Body is { } b) b.IsKinematic = true;
    }

    /// <summary>
    /// A held ball is brought to its holding point now: in play and while a restart that hands the
    /// ball to its taker is pending. At a kick-off it stays on the spot until it is kicked.
    /// </summary>
    public bool FollowsHolder => match is { } m && (m.isPlay || m.FreeKick || m.ThrowN || m.CornerIn || m.GoalKick || m.PenK);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (parentt == null || match == null) return;
        if (!FollowsHolder) return;

        var target = parentt.Transform.Position;
        var holder = HolderOf(parentt);
        if (match.ThrowN || holder?.GetComponent<GKA>() != null)
        {
            Transform.Position = target;
            // A ball carried in the hands does not fall: without this its speed of fall would grow
            // between frames and the body would sink below the hands during each physics step.
            if (Body is { IsKinematic: false } b && b.Velocity.Y < 0f) b.Velocity = b.Velocity with { Y = 0f };
        }
        else
            Transform.Position = MathX.MoveTowards(Transform.Position, target, PullSpeedMetresPerSecond * Time.DeltaSeconds);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        ClampToPlayingArea();

        if (parentt != null)
        {
            Bo = HolderOf(parentt);
            var model = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
            if (model != null)
            {
                float spin = (Body?.Velocity.X ?? 0f) >= 0f ? HeldSpinDegrees : -HeldSpinDegrees;
                model.Rotate(new Vector3(spin, 0f, 0f));
            }
            if (Vector3.Distance(parentt.Transform.Position, Transform.Position) > HoldSlackMetres)
            {
                // Logically still held: the per-frame pull brings it back.
                if (Transform.Parent != null) Transform.SetParent(null);
                if (Force is { } f) f.Enabled = true;
            }
        }
        else
        {
            if (Bo != null) BoTrc = Bo;
            Bo = null;
            if (Force is { } f) f.Enabled = true;
        }

        if (Bo != null && match != null && match.isPlay)
        {
            LastPlayer = Bo;
            SetPossessionByHolder(Bo.Tag);
        }
    }

    /// <summary>Keeps the ball in the area round the pitch, or inside the net it was scored into.</summary>
    void ClampToPlayingArea()
    {
        var p = Transform.Position;
        var c = p;
        c.X = MathX.Clamp(c.X, -Pitch.BallClampInnerX, Pitch.BallClampInnerX);
        c.Z = MathX.Clamp(c.Z, -Pitch.BallClampInnerZ, Pitch.BallClampInnerZ);
        if (InNet)
        {
            c.X = MathX.Clamp(c.X, -Pitch.NetClampX, Pitch.NetClampX);
            c.Z = MathX.Clamp(c.Z, -Pitch.NetClampZ, Pitch.NetClampZ);
        }
        else
        {
            c.X = MathX.Clamp(c.X, -Pitch.BallClampOuterX, Pitch.BallClampOuterX);
            c.Z = MathX.Clamp(c.Z, -Pitch.BallClampOuterZ, Pitch.BallClampOuterZ);
        }
        // Writing the position teleports the body: only when the clamp bites.
        if (c != p) Transform.Position = c;
    }

    /// <summary>Both sides' possession flags from the tag of the player holding the ball.</summary>
    void SetPossessionByHolder(string tag)
    {
        var t1 = match!.callA ? team1 : null;
        var t2 = match.callB ? team2 : null;
        switch (tag)
        {
            case MatchTags.TeamA:
                if (t1 != null) t1.TA = true;
                if (t2 != null) t2.TA = false;
                break;
            case MatchTags.GoalkeeperA:
                if (t1 != null) { t1.TA = true; t1.TGK = true; }
                if (t2 != null) { t2.TGK = true; t2.TA = false; }
                break;
            case MatchTags.TeamB:
                if (t1 != null) t1.TA = false;
                if (t2 != null) t2.TA = true;
                break;
            case MatchTags.GoalkeeperB:
                if (t1 != null) { t1.TA = false; t1.TGK = true; }
                if (t2 != null) { t2.TA = true; t2.TGK = true; }
                break;
        }
    }
}
