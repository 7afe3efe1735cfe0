using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players;

// Creation: base speed from the rating, the side's tags and layers, the attack point and the
// holding point.
public partial class PlaA
{
    /// <summary>Base speed tiers: rating bounds (each tier from its bound up) and their slopes.</summary>
    public const float FastRating = 80f, FasterRating = 85f, FastestRating = 89f;
    public const float SlowSlope = 4.6f, FastSlope = 4.8f, FasterSlope = 5.0f, FastestSlope = 5.3f;
    /// <summary>Base speed of a player rated 0.</summary>
    public const float BaseSpeedOffset = 4.8f;
    /// <summary>Where the pick-up zone's holding point sits under it.</summary>
    public static readonly Vector3 HoldingPointLocal = new(0f, 0.05f, 0.1f);

    /// <summary>The player record on the root.</summary>
    ChiSo? record;
    /// <summary>This player's own copy of the stamina bar's material.</summary>
    Material? staminaMaterial;
    Bongg? ballState;

    /// <summary>Base running speed for a rating 0–100: rating × slope / 100 + 4.8, the slope rising by tier.</summary>
    public static float BaseSpeed(float stats)
    {
        float k = stats < FastRating ? SlowSlope : stats < FasterRating ? FastSlope : stats < FastestRating ? FasterSlope : FastestSlope;
        return stats * k / 100f + BaseSpeedOffset;
    }

    /// <summary>The match manager of the player's side, or null.</summary>
    MatchMa? Manager => teamTA?.match;

    /// <summary>The ball's state, refreshed when the ball object changes.</summary>
    Bongg? BallState
    {
        get
        {
            if (Bong == null) return null;
            if (ballState == null || ballState.GameObject != Bong) ballState = Bong.GetComponent<Bongg>();
            return ballState;
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        record = GetComponent<ChiSo>();
        spt = BaseSpeed(record?.stats ?? 0f);
        speed = spt;

        mybody = GetComponent<Rigidbody>();
        myanim = PlaCon?.GetComponent<Animator>();
        var foot = Shot?.GetComponent<FootShot>();
        if (foot != null) foot.match = Manager ?? Engine.FindObjectOfType<MatchMa>();

        Forcee = 0f;
        DcGetBall = true;

        OwnStaminaBar();
        if (AI)
        {
            tenDo?.SetActive(false);
            ChangeTagLayer();
            doiThu = TeA;
        }
        else
        {
            tenDo?.SetActive(true);
            TagLayer();
            doiThu = TeB;
        }

        CheckBenTrai();
        var holdingPoint = Hold?.GetComponent<getBall>()?.BoBall
            ?? (Hold != null && Hold.Transform.ChildCount > 0 ? Hold.Transform.GetChild(0).GameObject : null);
        if (holdingPoint != null) holdingPoint.Transform.LocalPosition = HoldingPointLocal;
    }
}
