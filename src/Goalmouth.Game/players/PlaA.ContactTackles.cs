using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

// The slide tackle, the computer's attempt at one, and being tackled: the foul, the cards and the
// bounce off a tackle that is no foul.
public partial class PlaA
{
    /// <summary>Speed of a slide tackle along the facing direction, in m/s.</summary>
    public const float TackleSlideMetresPerSecond = 5f;
    /// <summary>The computer tries a tackle on a held ball between these distances from it (both exclusive), in metres.</summary>
    public const float TackleMinMetres = 0.3f, TackleMaxMetres = 0.7f;
    /// <summary>The computer's tackle draw: an integer in [1, <see cref="TackleDrawTop"/>) must hit <see cref="TackleDrawHit"/>.</summary>
    public const int TackleDrawTop = 50, TackleDrawHit = 15;
    /// <summary>A tackle on the ball carrier is a card when an integer in [1, 4) is <see cref="CardDrawHit"/>.</summary>
    public const int CarrierCardDrawTop = 4;
    /// <summary>A tackle on a player without the ball is a foul when an integer in [1, 10) is <see cref="OffBallFoulDrawHit"/>.</summary>
    public const int OffBallFoulDrawTop = 10, OffBallFoulDrawHit = 5;
    /// <summary>An off-the-ball foul books an unbooked tackler when an integer in [1, 5) is <see cref="CardDrawHit"/>.</summary>
    public const int OffBallCardDrawTop = 5;
    /// <summary>The value every card draw must hit.</summary>
    public const int CardDrawHit = 2;
    /// <summary>A side with this many players sent off gets no more red cards.</summary>
    public const int MaxSentOff = 3;
    /// <summary>Speed at which a player tackled without a foul bounces off, in m/s.</summary>
    public const float TackleBounceMetresPerSecond = 3f;
    /// <summary>Card kinds of the card banner.</summary>
    public const int YellowCard = 0, RedCard = 1;
    /// <summary>Banner shown for every foul.</summary>
    public const string FoulReport = "FOUL";

    // One tackle volume touches both the solid capsule and the trigger volume of the root, and
    // each pair reports its own enter and exit: a tackle counts once, on the first of them.
    readonly Dictionary<Collider, int> tackleOverlaps = new();

    /// <summary>
    /// The slide tackle: refused while the side has the ball; otherwise the "tackle" state, a slide
    /// at 5 m/s the way the player faces (vertical speed kept), and the tackle clock starts.
    /// </summary>
    public void TacBong()
    {
        var side = teamTA;
        if (side == null || side.TA) return;
        myanim?.Play("tackle");
        if (mybody != null)
        {
            var ahead = (Go?.Transform.Position ?? Transform.Position) - Transform.Position;
            var flat = MathX.Normalized(new Vector3(ahead.X, 0f, ahead.Z)) * TackleSlideMetresPerSecond;
            mybody.Velocity = new Vector3(flat.X, mybody.Velocity.Y, flat.Z);
        }
        isTackling = true;
    }

    /// <summary>
    /// The computer-driven active player without the ball, while an opponent holds it: with a clear
    /// line to the ball, in play and between kicks, he slides in 1 time in 49, or always against a
    /// keeper holding the ball, when he is 0.3–0.7 m from it.
    /// </summary>
    void TryComputerTackle()
    {
        var side = teamTA;
        var m = Manager;
        var ball = BallState;
        if (side == null || m == null || ball == null || Bong == null || side.TA || ball.parentt == null) return;
        var here = Transform.Position;
        var at = Bong.Transform.Position;
        BongGan = Engine.Physics.Linecast(here, at, doiThu);
        if (BongGan || isTackling || !m.isPlay || shotN) return;

        int r = Random.Range(1, TackleDrawTop);
        bool keeperHolds = Bongg.HolderOf(ball.parentt)?.GetComponent<GKA>() != null;
        float d = Vector3.Distance(here, at);
        if ((r == TackleDrawHit || keeperHolds) && d > TackleMinMetres && d < TackleMaxMetres) TacBong();
    }

    /// <summary>An opponent's tackle volume reached the player: in play and while enabled, a foul or a bounce.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Tackle)) return;
        tackleOverlaps.TryGetValue(other, out int touching);
        tackleOverlaps[other] = touching + 1;
        if (touching > 0) return;

        var m = Manager;
        if (m == null || !m.isPlay || !Enabled) return;
        var tackler = other.Transform.Parent?.Parent?.GameObject;
        if (tackler == null || tackler.Tag == team) return;
        Tackled(tackler, m);
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(MatchTags.Tackle) || !tackleOverlaps.TryGetValue(other, out int touching)) return;
        if (touching <= 1) tackleOverlaps.Remove(other);
        else tackleOverlaps[other] = touching - 1;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => tackleOverlaps.Clear();   // exits are not heard while inactive

    void Tackled(GameObject tackler, MatchMa m)
    {
        var foulAt = Transform.Position;
        var record = tackler.GetComponent<ChiSo>();
        var tacklerSide = tackler.GetComponent<PlaA>()?.teamTA;

        if (HaveBall)
        {
            int r = Random.Range(1, CarrierCardDrawTop);
            if (record != null && r == CardDrawHit)
            {
                if (record.theVang > 0) SendOff(record, tackler, tacklerSide, m);
                else Book(record, record.tenHT, tacklerSide, m);
            }
        }
        else
        {
            if (Random.Range(1, OffBallFoulDrawTop) != OffBallFoulDrawHit)
            {
                BounceOff(tackler.Transform.Position);
                return;
            }
            if (record != null && record.theVang == 0 && Random.Range(1, OffBallCardDrawTop) == CardDrawHit) Book(record, record.ten, tacklerSide, m);
        }

        Clock?.Report(FoulReport);
        GetFoull(foulAt);
    }

    // No foul: pushed away from the tackler, stopped, and off the ball until he recovers. Away from
    // the tackler's body rather than his tackle volume: at a slide's speed the volume is often past
    // the victim's centre by the step that finds the contact, and would push him back into the slide.
    void BounceOff(Vector3 from)
    {
        if (mybody != null)
        {
            var away = Transform.Position - from;
            var flat = MathX.Normalized(new Vector3(away.X, 0f, away.Z)) * TackleBounceMetresPerSecond;
            mybody.Velocity = new Vector3(flat.X, mybody.Velocity.Y, flat.Z);
        }
        speed = 0f;
        DcGetBall = false;
    }

    void Book(ChiSo record, string name, ATeam? tacklerSide, MatchMa m)
    {
        record.theVang = 1;
        var text = record.Tenn?.GetComponent<TextMesh>();
        if (text != null) text.Color = Color.Yellow;
        Clock?.ReportThe(name, YellowCard);
        if (tacklerSide != null) m.Record(MatchEventKind.YellowCard, tacklerSide, record.GameObject);
        Engine.FindObjectOfType<LineUpInGame>()?.SapVao();
    }

    // A second card: off, unless his side has already lost three players; the squad takes him off
    // at the next stoppage.
    void SendOff(ChiSo record, GameObject tackler, ATeam? tacklerSide, MatchMa m)
    {
        var squad = tacklerSide?.LineUp;
        if (squad == null || squad.ctbd >= MaxSentOff) return;
        record.theVang = 2;
        squad.cauthuRed.Add(tackler);
        squad.ctbd++;
        bool firstTeam = tacklerSide!.GameObject == m.team1;
        Clock?.ReportThe(firstTeam ? record.tenHT : record.ten, RedCard);
        m.Record(MatchEventKind.RedCard, tacklerSide!, tackler);
    }

    PausM? Clock => Engine.FindObjectOfType<PausM>();
}
