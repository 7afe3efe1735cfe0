using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.match;

public partial class TrongTai
{
    /// <summary>Index in <see cref="mat"/> of the shirt's base material.</summary>
    public const int BaseMaterialIndex = KitCount;
    /// <summary>Extra downward force per unit of <see cref="weight"/>, in newtons.</summary>
    public const float DownForcePerWeight = 0.275f;
    /// <summary>Officials run at this fraction of their <see cref="speed"/>.</summary>
    public const float RunFraction = 0.3f;
    /// <summary>Beyond this distance from his target the main referee runs towards it.</summary>
    public const float FarMetres = 5f;
    /// <summary>Within this distance of his target the main referee backs off.</summary>
    public const float NearMetres = 3f;
    /// <summary>The direction to the target must be at least this horizontal for a back-off.</summary>
    public const float BackOffMinHorizontal = 0.3f;
    /// <summary>A linesman closer than this to his spot stops steering and faces the pitch.</summary>
    public const float LineArrivedMetres = 0.3f;
    /// <summary>"gocV" when the ball is not close.</summary>
    public const float DefaultGocV = 90f;

    /// <summary>Animator float: horizontal speed (abs x + abs z of the velocity).</summary>
    public const string SpeedParameter = "speed";
    /// <summary>Animator float: angle between the ball-to-official vector and the velocity.</summary>
    public const string GocVParameter = "gocV";

    protected override void Start()
    {
        float scale = (height + 100f) / 200f;
        Transform.LocalScale = new Vector3(scale);

        var downForce = GetComponent<ConstantForce>() ?? GameObject.AddComponent<ConstantForce>();
        downForce.Force = new Vector3(0f, -DownForcePerWeight * weight, 0f);

        speed = stats * 4.8f / 100f + 5f;
        DressShirt();

        mybody = GetComponent<Rigidbody>();
        myanim = PlaCon?.GetComponent<Animator>();
        co?.SetActive(trongtaiBien);
    }

    void DressShirt()
    {
        var shirt = Aoo?.GetComponent<MeshRenderer>();
        if (shirt == null || kit < 0 || kit >= KitCount || mat.Length <= BaseMaterialIndex) return;
        var baseMaterial = mat[BaseMaterialIndex];
        var kitMaterial = mat[kit];
        if (baseMaterial == null || kitMaterial == null) return;
        shirt.Materials = new List<Material> { baseMaterial, kitMaterial };
    }

    protected override void Update()
    {
        Bong ??= Engine.FindWithTag(MatchTags.Ball);
        Animate();
        if (!trongtaiBien) FaceBall();
        if (match == null || !match.isPlay) return;
        if (trongtaiBien) RunLine();
        else FollowPlay();
    }

    void Animate()
    {
        if (myanim == null) return;
        Vector3 velocity = mybody?.Velocity ?? Vector3.Zero;
        myanim.SetFloat(SpeedParameter, MathF.Abs(velocity.X) + MathF.Abs(velocity.Z));
        float gocV = DefaultGocV;
        if (Bong != null)
        {
            Vector3 fromBall = Transform.Position - Bong.Transform.Position;
            // Taken on the ground: the ball's height and a resting body's vertical jitter are no part of the running direction.
            if (fromBall.Length() < NearMetres)
                gocV = MathX.Angle(new Vector3(fromBall.X, 0f, fromBall.Z), new Vector3(velocity.X, 0f, velocity.Z));
        }
        myanim.SetFloat(GocVParameter, gocV);
    }

    void FaceBall()
    {
        if (PlaCon == null || Bong == null) return;
        Vector3 ball = Bong.Transform.Position;
        PlaCon.Transform.LookAt(new Vector3(ball.X, PlaCon.Transform.Position.Y, ball.Z));
    }

    void RunLine()
    {
        var marker = team?.OffS;
        if (marker == null || vit == null) return;
        Vector3 here = Transform.Position;
        diToi = new Vector3(marker.Transform.Position.X, here.Y, vit.Transform.Position.Z);
        if (Vector3.Distance(here, diToi) > LineArrivedMetres)
        {
            SetGroundVelocity(MathX.Normalized(diToi - here));
        }
        else if (PlaCon != null)
        {
            Vector3 model = PlaCon.Transform.Position;
            PlaCon.Transform.LookAt(new Vector3(model.X, model.Y, 0f));
        }
    }

    void FollowPlay()
    {
        if (Bong == null) return;
        Vector3 ball = Bong.Transform.Position;
        if (MathF.Abs(ball.X) > Pitch.RefereeBandX) ball.X = MathF.CopySign(Pitch.RefereeBandX, ball.X);
        diToi = ball;
        Movee(diToi);
    }

    /// <summary>
    /// Steers the main referee: runs at a target more than 5 m away, backs off one closer than 3 m,
    /// and leaves his velocity alone in between.
    /// </summary>
    public void Movee(Vector3 target)
    {
        Vector3 toTarget = target - Transform.Position;
        float distance = toTarget.Length();
        if (distance > FarMetres)
        {
            SetGroundVelocity(MathX.Normalized(toTarget));
        }
        else if (distance < NearMetres)
        {
            Vector3 n = MathX.Normalized(toTarget);
            var horizontal = new Vector3(n.X, 0f, n.Z);
            if (horizontal.Length() > BackOffMinHorizontal) SetGroundVelocity(-MathX.Normalized(horizontal));
        }
    }

    void SetGroundVelocity(Vector3 direction)
    {
        if (mybody == null) return;
        float run = speed * RunFraction;
        mybody.Velocity = new Vector3(direction.X * run, mybody.Velocity.Y, direction.Z * run);
    }
}
