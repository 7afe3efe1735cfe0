using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players;

public partial class CameraMove
{
    /// <summary>Speed of the opening sweep's offset parameters, in metres per second.</summary>
    public const float SweepRateMetresPerSecond = 2f;
    /// <summary>Follow mode keeps the camera within this |x| (not while following a scorer).</summary>
    public const float FollowLimitX = 15f;
    /// <summary>Follow mode's z range.</summary>
    public const float FollowMinZ = -20f, FollowMaxZ = -7f;
    /// <summary>Far z limit while following a scorer.</summary>
    public const float ScorerMaxZ = 21f;
    /// <summary>Top speed of the follow move, in metres per second.</summary>
    public const float FollowSpeedMetresPerSecond = 500f;

    Camera? lens;
    bool standStill;

    /// <summary>The camera this behaviour drives (on the same object).</summary>
    public Camera? Lens => lens ??= GetComponent<Camera>();

    protected override void Start()
    {
        if (Lens != null) Lens.FieldOfViewDegrees = distanceToBall;
        FindMatch();
        FirstTeam();
    }

    MatchMa? FindMatch()
    {
        if (matchh == null)
        {
            var managers = Engine.FindObjectsOfType<MatchMa>();
            matchh = managers.Count > 0 ? managers[0] : null;
        }
        return matchh;
    }

    /// <summary>
    /// The match's first side as it is now: the manager swaps its template for the match copy while
    /// the match is built, so the side is read through the manager at every use.
    /// </summary>
    public ATeam? FirstTeam()
    {
        team1 = FindMatch()?.team1?.GetComponent<ATeam>();
        return team1;
    }

    protected override void Update()
    {
        if (Player == null && !standStill) Player = Engine.FindWithTag(MatchTags.Ball);
        if (Input.WasKeyPressed(Key.Space)) NhinFreeKick();
    }

    protected override void LateUpdate()
    {
        if (Player == null) return;
        if (!run1) Sweep();
        else if (runX) CloseView();
        else Follow();
    }

    void Sweep()
    {
        BlendTowards(Player!.Transform.Position + offset);
        float step = SweepRateMetresPerSecond * Time.DeltaSeconds;
        if (zOff <= 0f)
        {
            xOff += step;
        }
        else
        {
            xOff -= step;
            if (xOff <= 0f)
            {
                DungLai();
                return;
            }
        }
        zOff += step;
        offset = new Vector3(xOff, offset.Y, zOff);
    }

    void CloseView() => BlendTowards(Player!.Transform.Position + offSe);

    void BlendTowards(Vector3 goal)
    {
        Transform.Position = MathX.Lerp(Transform.Position, goal, MathX.Clamp01(smoothSpeed));
        Transform.LookAt(Player!.Transform);
    }

    void Follow()
    {
        Vector3 followed = Player!.Transform.Position;
        Vector3 here = Transform.Position;
        float x = followed.X + xlook;
        if (!ghiB) x = MathX.Clamp(x, -FollowLimitX, FollowLimitX);
        float z = MathX.Clamp(followed.Z - distance + zlook, FollowMinZ, ghiB ? ScorerMaxZ : FollowMaxZ);
        float y = MathX.LerpAngle(here.Y, height, heightDamping * Time.DeltaSeconds);
        Transform.Position = MathX.MoveTowards(here, new Vector3(x, y, z), FollowSpeedMetresPerSecond * Time.DeltaSeconds);
    }
}
