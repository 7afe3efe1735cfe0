/*
 * Turns poses and timings set in code into the outfield player's animation clips. Build collects a
 * ClipBuilder for each state, adds one for each entry of Kicks, and builds them all against the
 * caller's zone channels as the last step. KickClip, ThrowInClip, TackleClip and HeaderClip also
 * attach a zone track, so the body keys and the zone's window must be kept in step there. The
 * small pose helpers at the end take a 0 to 1 amount that the loops swing back and forth. No state
 * is kept between calls.
 */
using System.Numerics;
using Goalmouth.Platform.Animation;
using static Goalmouth.Game.players.Bodies.Moves;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The outfield player's clips. Kick clips switch the foot zone on early in the state and sweep it
/// from behind the feet through the holding point (0.1 in front of them) and on; the slide switches
/// the tackle volume on for its half second; the header lifts the head zone at the top of the jump.
/// </summary>
public static class OutfieldClips
{
    /// <summary>Timing of one kick: clip length, and when the foot zone is switched on and off (seconds).</summary>
    public readonly record struct KickTiming(float LengthSeconds, float OnSeconds, float OffSeconds, float Power);

    /// <summary>The kick states and their timings; "P" kicks with the right foot, "T" with the left.</summary>
    public static readonly IReadOnlyDictionary<string, KickTiming> Kicks = new Dictionary<string, KickTiming>
    {
        ["passP"] = new(0.6f, 0.12f, 0.30f, 0.6f),
        ["passT"] = new(0.6f, 0.12f, 0.30f, 0.6f),
        ["passLP"] = new(0.7f, 0.14f, 0.32f, 0.75f),
        ["passLT"] = new(0.7f, 0.14f, 0.32f, 0.75f),
        ["penP"] = new(0.8f, 0.16f, 0.34f, 0.9f),
        ["penT"] = new(0.8f, 0.16f, 0.34f, 0.9f),
        ["shootP"] = new(0.9f, 0.18f, 0.36f, 1.1f),
        ["shootT"] = new(0.9f, 0.18f, 0.36f, 1.1f),
    };

    /// <summary>Throw-in: length and foot-zone window.</summary>
    public static readonly KickTiming ThrowIn = new(0.8f, 0.20f, 0.38f, 1f);
    /// <summary>The slide tackle: its length and when the tackle volume is on.</summary>
    public const float TackleLengthSeconds = 0.8f, TackleOnSeconds = 0.02f, TackleOffSeconds = 0.5f;
    /// <summary>The header: length and when the head zone is up.</summary>
    public const float HeaderLengthSeconds = 0.8f, HeaderUpSeconds = 0.18f, HeaderDownSeconds = 0.42f;

    /// <summary>Foot-zone path of a right-foot kick, from behind the feet to past the holding point.</summary>
    public static readonly Vector3 SweepFrom = new(0.04f, 0.05f, -0.12f), SweepTo = new(-0.03f, 0.06f, 0.17f);

    /// <summary>Every clip of the outfield player.</summary>
    public static List<AnimationClip> Build(BodySettings s, IReadOnlyList<ZoneChannel> zones)
    {
        // Loops end on the pose they start with: celeRun's five stride poses tilt 10, -10, 10,
        // -10, 10, so first and last agree. Nine poses over 2.4 s are 0.3 s apart, seven are 0.4 s
        // apart. In cele1, Jog[i % 4] skips the fifth jog pose, which repeats the first, and so
        // plays two whole strides. The turn clips named 180 twist the body by only 28 degrees. In
        // cele6 the yaw stays at 360 after the spin, so the keyed angle does not run back to 0.
        var clips = new List<ClipBuilder>
        {
            new ClipBuilder("idle", 2f, true).Cycle(Rest, Rest.Body(0.297f).ArmsEach(new(0f, 0f, -8f), new(0f, 0f, 8f)), Rest),
            new ClipBuilder("ready", 1f, true).Cycle(Ready(), Ready(1.15f), Ready()),
            new ClipBuilder("watch", 1.6f, true).Cycle(Ready(0.5f), Ready(0.6f).HeadAt(-6f, 10f), Ready(0.5f).HeadAt(0f, -10f), Ready(0.5f)),
            new ClipBuilder("jog", 0.6f, true).Cycle(Jog),
            new ClipBuilder("run", 0.44f, true).Cycle(Run),
            new ClipBuilder("backpedal", 0.7f, true).Cycle(Backpedal),
            new ClipBuilder("celeRun", 0.5f, true).Cycle(Stride(30f, 50f, 10f, 0.006f, 1f).Select((p, i) => Wings(p, i % 2 == 0 ? 10f : -10f)).ToArray()),
            new ClipBuilder("turnL", 0.5f, true).Cycle(Turn(-12f, Ready(0.4f))),
            new ClipBuilder("turnR", 0.5f, true).Cycle(Turn(12f, Ready(0.4f))),
            new ClipBuilder("turnL180", 0.5f, true).Cycle(Turn(-28f, Ready(0.4f))),
            new ClipBuilder("turnR180", 0.5f, true).Cycle(Turn(28f, Ready(0.4f))),
            new ClipBuilder("windUp", 1f, true).Cycle(WindUp(0.9f), WindUp(1f), WindUp(0.9f)),
            new ClipBuilder("hurt", 1.6f, true).Cycle(Lying(0f), Lying(1f), Lying(0f)),
            new ClipBuilder("idleThrow", 1f, false).At(0f, ArmsUp(Rest, 12f)),
            ThrowInClip(s),
            TackleClip(),
            HeaderClip(s),
            new ClipBuilder("cele", 0.05f, false).At(0f, Rest),
            new ClipBuilder("cele0", 2.4f, false).Cycle(Enumerable.Range(0, 9).Select(i => ArmsUp(Rest.Body(i % 2 == 0 ? 0.30f : 0.335f), i % 2 == 0 ? 20f : 30f)).ToArray()),
            new ClipBuilder("cele1", 2.4f, false).Cycle(Enumerable.Range(0, 9).Select(i => Wings(Jog[i % 4], i % 2 == 0 ? 12f : -12f)).ToArray()),
            new ClipBuilder("cele2", 2.4f, false).At(0f, Rest).At(0.3f, Kneel().Arms(-60f, 30f)).At(0.6f, Kneel().Arms(-140f, 45f)).At(2.4f, Kneel().Arms(-150f, 40f)),
            new ClipBuilder("cele3", 2.4f, false).Cycle(Enumerable.Range(0, 9).Select(i => Rest.Body(i % 2 == 0 ? 0.3f : 0.31f, -6f)
                .ArmsEach(new(0f, 0f, -20f), new(i % 2 == 0 ? -60f : -160f, 0f, 12f))).ToArray()),
            new ClipBuilder("cele4", 2.4f, false).Cycle(Enumerable.Range(0, 7).Select(i => Rest.HeadAt(-25f)
                .ArmsEach(new(i % 2 == 0 ? -170f : -40f, 0f, -10f), new(i % 2 == 0 ? -40f : -170f, 0f, 10f))).ToArray()),
            new ClipBuilder("cele5", 2.4f, false).Cycle(Enumerable.Range(0, 7).Select(i => Rest.Body(0.30f, -4f, i % 2 == 0 ? -20f : 20f)
                .ArmsEach(new(-40f, 0f, -110f), new(-40f, 0f, 110f))).ToArray()),
            new ClipBuilder("cele6", 2.4f, false).At(0f, Ready()).At(0.15f, Ready(1.4f)).At(0.35f, ArmsUp(Rest.Body(0.34f, 0f, 180f)))
                .At(0.6f, ArmsUp(Rest.Body(0.32f, 0f, 360f))).At(0.8f, ArmsUp(Ready(0.6f).Body(0.29f, 5f, 360f))).At(2.4f, ArmsUp(Rest.Body(0.3f, 0f, 360f))),
            new ClipBuilder("win1", 1f, true).Cycle(ArmsUp(Rest), ArmsUp(Rest.Body(0.335f), 30f), ArmsUp(Rest)),
            new ClipBuilder("win2", 0.5f, true).Cycle(Rest.Arms(-160f, 10f), Rest.Arms(-150f, 32f), Rest.Arms(-160f, 10f)),
            new ClipBuilder("win3", 1.2f, true).Cycle(Rest.ArmsEach(new(0f, 0f, -150f), new(0f, 0f, 150f)), Rest.ArmsEach(new(0f, 0f, -110f), new(0f, 0f, 110f)), Rest.ArmsEach(new(0f, 0f, -150f), new(0f, 0f, 150f))),
            new ClipBuilder("sad1", 2f, true).Cycle(HandsOnKnees(0f), HandsOnKnees(1f), HandsOnKnees(0f)),
            new ClipBuilder("sad2", 2f, true).Cycle(Sitting(0f), Sitting(1f), Sitting(0f)),
            new ClipBuilder("sad3", 2f, true).Cycle(HandsOnHead(0f), HandsOnHead(1f), HandsOnHead(0f)),
            new ClipBuilder("liftCup", 1f, true).Cycle(Rest.Arms(-172f, 9f), Rest.Body(0.31f).Arms(-176f, 9f), Rest.Arms(-172f, 9f)),
        };
        // The last letter of the key picks the foot: passLT is left-footed, and a key with any
        // other ending is right-footed.
        foreach (var (name, timing) in Kicks) clips.Add(KickClip(name, timing, name.EndsWith('T')));
        // Zones without a track in a clip get their resting place and flag here, so a foot zone
        // left on by a kick is off again in the next state.
        return clips.Select(c => c.Build(zones)).ToList();
    }

    /// <summary>The foot zone's place along the sweep at a fraction of it, for the given foot.</summary>
    public static Vector3 Sweep(float fraction, bool leftFoot)
    {
        // Fraction 0 is SweepFrom and 1 is SweepTo; z passes the holding point's 0.1 at about 0.76
        // (0.22 of 0.29). Lerp does not clamp, so a fraction outside 0 to 1 runs past the ends.
        var p = Vector3.Lerp(SweepFrom, SweepTo, fraction);
        // Only x changes sign: the left foot's path starts at x -0.04 and ends at 0.03.
        return leftFoot ? p with { X = -p.X } : p;
    }

    /// <summary>
    /// Body and zone are mirrored separately, the poses by F and the path by Sweep, so both must be
    /// given the same foot.
    /// </summary>
    static ClipBuilder KickClip(string name, KickTiming t, bool leftFoot)
    {
        // Power scales the kicking leg and the lean of the follow-through: at 0.6 the thigh swings
        // from 24 to -42 degrees, at 1.1 from 44 to -77.
        float k = t.Power;
        // The strike pose falls in the middle of the zone's window: for passP (0.12 + 0.30) / 2 =
        // 0.21 s.
        float contact = (t.OnSeconds + t.OffSeconds) / 2f;
        var back = Rest.Body(0.295f, -4f).Legs(-10f, 15f, 40f * k, 75f * k).ArmsEach(new(-20f, 0f, -45f), new(0f, 0f, 35f));
        var strike = Rest.Body(0.3f, -8f).Legs(-6f, 10f, -35f * k, 10f).ArmsEach(new(-25f, 0f, -50f), new(10f, 0f, 30f));
        var follow = Rest.Body(0.302f, -12f * k).Legs(-4f, 8f, -70f * k, 0f).ArmsEach(new(-10f, 0f, -40f), new(20f, 0f, 25f));
        Pose F(Pose p) => leftFoot ? p.Mirrored() : p;
        // For passP the body keys fall at 0, 0.10, 0.21, 0.36 and 0.6 s. ClipBuilder keeps keys in
        // the order given, so a new timing needs OnSeconds above 0.02 and OffSeconds + 0.06 below
        // the length. The zone's start is keyed twice, which holds it behind the feet until it is
        // switched on.
        return new ClipBuilder(name, t.LengthSeconds, false)
            .At(0f, F(Ready(0.4f)))
            .At(t.OnSeconds - 0.02f, F(back))
            .At(contact, F(strike))
            .At(t.OffSeconds + 0.06f, F(follow))
            .At(t.LengthSeconds, Rest)
            .Zone(new ZoneTrack(BodyNames.Shot, t.OnSeconds, t.OffSeconds,
                new[] { (0f, Sweep(0f, leftFoot)), (t.OnSeconds, Sweep(0f, leftFoot)), (t.OffSeconds, Sweep(1f, leftFoot)) }));
    }

    /// <summary>
    /// Uses the right-foot sweep with x set to 0, so the zone runs straight ahead of the player,
    /// still at foot height although the arms do the throwing.
    /// </summary>
    static ClipBuilder ThrowInClip(BodySettings s)
    {
        var t = ThrowIn;
        // The first pose matches idleThrow, so the throw follows on from the wait. The keys at
        // 0.15, 0.30 and 0.45 s are not derived from ThrowIn; if its window moves, they have to be
        // retimed by hand.
        return new ClipBuilder("throwIn", t.LengthSeconds, false)
            .At(0f, ArmsUp(Rest, 12f))
            .At(0.15f, Rest.Body(0.3f, -14f).Legs(-20f, 10f, 15f, 20f).Arms(-200f, 12f))
            .At(0.30f, Rest.Body(0.3f, 16f).Legs(-30f, 15f, 20f, 25f).Arms(-95f, 10f))
            .At(0.45f, Rest.Body(0.3f, 10f).Legs(-22f, 15f, 15f, 20f).Arms(-60f, 10f))
            .At(t.LengthSeconds, Rest)
            .Zone(new ZoneTrack(BodyNames.Shot, t.OnSeconds, t.OffSeconds,
                new[] { (0f, Sweep(0f, false) with { X = 0f }), (t.OnSeconds, Sweep(0f, false) with { X = 0f }), (t.OffSeconds, Sweep(1f, false) with { X = 0f }) }));
    }

    /// <summary>
    /// The track has no keyed places, so ClipBuilder leaves the tackle volume at its resting
    /// position and writes only its switching.
    /// </summary>
    static ClipBuilder TackleClip()
    {
        var slide = Rest.Body(0.1f, -58f).Legs(-30f, 0f, 20f, 85f)
            .ArmsEach(new(-20f, 0f, -60f), new(-40f, 0f, 45f));
        // The volume goes off at 0.5 s, between the lowest pose at 0.45 and the rising one at
        // 0.62.
        return new ClipBuilder("tackle", TackleLengthSeconds, false)
            .At(0f, Ready(0.6f))
            .At(0.1f, slide)
            .At(0.45f, slide.Body(0.09f, -62f))
            .At(0.62f, Ready(0.8f).Body(0.24f, 20f))
            .At(TackleLengthSeconds, Rest)
            .Zone(new ZoneTrack(BodyNames.Tackle, TackleOnSeconds, TackleOffSeconds, Array.Empty<(float, Vector3)>()));
    }

    /// <summary>
    /// The head zone is moved, never switched: a Moving track has no on time, so the active flag
    /// keeps its resting value for the whole clip.
    /// </summary>
    static ClipBuilder HeaderClip(BodySettings s)
    {
        var crouch = Ready(1.3f).Arms(30f, 15f);
        var up = Rest.Body(0.31f, -18f).Legs(10f, 30f, 14f, 40f).Arms(-150f, 22f);
        var nod = Rest.Body(0.31f, 20f).HeadAt(20f).Legs(-10f, 30f, -5f, 40f).Arms(-100f, 30f);
        // Other clips take the zone's resting place from its channel, this one from the settings;
        // the two must agree or the zone would jump as the header starts.
        var rest = s.HeadCenter;
        var raised = s.HeadCenter + s.HeaderLift;
        // The zone stays down through the crouch at 0.08 s, is fully raised at 0.18, just before
        // the body's upward pose at 0.2, and stays there past the nod at 0.32.
        return new ClipBuilder("header", HeaderLengthSeconds, false)
            .At(0f, Ready(0.5f))
            .At(0.08f, crouch)
            .At(0.2f, up)
            .At(0.32f, nod)
            .At(0.5f, Rest.Body(0.3f, 5f))
            .At(HeaderLengthSeconds, Rest)
            .Zone(ZoneTrack.Moving(BodyNames.Head, (0f, rest), (0.08f, rest), (HeaderUpSeconds, raised), (HeaderDownSeconds, raised), (0.55f, rest)));
    }

    /// <summary>
    /// The amount scales the drawn-back leg and the arms' spread, so looping between 0.9 and 1
    /// gives a slight sway.
    /// </summary>
    static Pose WindUp(float k) => Rest.Body(0.298f, -5f).Legs(-8f, 12f, 38f * k, 62f * k).ArmsEach(new(-15f, 0f, -38f * k), new(0f, 0f, 32f * k));
    /// <summary>
    /// With sets all three angles of a thigh, so the pitch of 18 is given again beside the 10
    /// degree splay; change it in both places.
    /// </summary>
    static Pose Kneel() => Rest.Body(0.17f, -18f).Legs(18f, 92f, 18f, 92f).With(Bone.LegL, new(18f, 0f, -10f)).With(Bone.LegR, new(18f, 0f, 10f));
    /// <summary>
    /// Breath from 0 to 1 lifts the hips from 0.262 to 0.266 and the head's pitch from -25 to -19
    /// degrees.
    /// </summary>
    static Pose HandsOnKnees(float breath) => Rest.Body(0.262f + 0.004f * breath, 55f).HeadAt(-25f + 6f * breath)
        .Legs(-70f, 30f, -70f, 30f).ArmsEach(new(-48f, 0f, 8f), new(-48f, 0f, -8f));
    static Pose Sitting(float breath) => Rest.Body(0.06f, -28f - 3f * breath).HeadAt(12f)
        .Legs(-62f, 55f, -62f, 55f).ArmsEach(new(38f, 0f, -25f), new(38f, 0f, 25f));
    /// <summary>
    /// Sway 0 turns the body to -8 degrees, 0.5 faces it straight ahead and 1 turns it to 8, so the
    /// 0, 1, 0 loop rocks evenly about the middle.
    /// </summary>
    static Pose HandsOnHead(float sway) => Rest.Body(0.3f, 6f, -8f + 16f * sway).HeadAt(24f)
        .ArmsEach(new(-150f, 0f, -52f), new(-150f, 0f, 52f));
}
