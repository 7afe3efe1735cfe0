/*
 * Turns poses and timings set in code into the goalkeeper's animation clips. Build first lists the
 * movement, save and celebration clips as unfinished ClipBuilders, then adds one more for each
 * entry of Releases, taking both the body keys and the kick zone's path from that entry's times.
 * Only at the end are they all built against the caller's zone channels. Dive makes the two side
 * saves from one set of poses, and the stances and strides come from Moves. No state is kept
 * between calls.
 */
using System.Numerics;
using Goalmouth.Platform.Animation;
using static Goalmouth.Game.players.Bodies.Moves;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The goalkeeper's clips. Each of his six release clips switches his kick zone on and carries it
/// from low behind him up through the ball held in his hands (the holding point in front of his
/// chest), and on; nothing else switches it on.
/// </summary>
public static class KeeperClips
{
    /// <summary>A release: clip length and the kick zone's window (seconds).</summary>
    public readonly record struct Release(float LengthSeconds, float OnSeconds, float OffSeconds);

    /// <summary>The six release states.</summary>
    public static readonly IReadOnlyDictionary<string, Release> Releases = new Dictionary<string, Release>
    {
        ["nemLen"] = new(0.9f, 0.16f, 0.40f),
        ["phatBong"] = new(1f, 0.18f, 0.42f),
        ["pass"] = new(0.8f, 0.14f, 0.36f),
        ["passL"] = new(0.85f, 0.16f, 0.38f),
        ["penP"] = new(0.9f, 0.18f, 0.40f),
        ["shoot"] = new(1f, 0.20f, 0.42f),
    };

    /// <summary>Every clip of the goalkeeper.</summary>
    public static List<AnimationClip> Build(BodySettings s, IReadOnlyList<ZoneChannel> zones)
    {
        // The pose with the ball in his hands, shared by the holding loop, the ends of two saves
        // and the starts of the throw and the kick from the hands, so that these clips meet
        // without a jump.
        var hold = HoldingBall(KeeperReady().Body(0.295f, 6f).Legs(-8f, 12f, -8f, 12f));
        // Cycle spreads its poses evenly, so three poses in the 2 s idle fall at 0, 1 and 2 s.
        // Each loop repeats its first pose last to close the seam.
        var clips = new List<ClipBuilder>
        {
            new ClipBuilder("idle", 2f, true).Cycle(Rest, Rest.Body(0.297f), Rest),
            new ClipBuilder("ready", 1f, true).Cycle(KeeperReady(), KeeperReady(-0.006f), KeeperReady()),
            new ClipBuilder("shuffle", 0.5f, true).Cycle(KeeperReady(), KeeperReady().With(Bone.LegL, new(-40f, 0f, -20f)).With(Bone.LegR, new(-40f, 0f, 2f)), KeeperReady()),
            new ClipBuilder("run", 0.44f, true).Cycle(Run),
            new ClipBuilder("holdBall", 2f, true).Cycle(hold, hold.Body(0.292f, 6f), hold),
            new ClipBuilder("holdRun", 0.6f, true).Cycle(Jog.Select(p => HoldingBall(p)).ToArray()),
            new ClipBuilder("turnL", 0.5f, true).Cycle(Turn(-12f, KeeperReady())),
            new ClipBuilder("turnR", 0.5f, true).Cycle(Turn(12f, KeeperReady())),
            new ClipBuilder("nhatBong", 0.9f, false).At(0f, KeeperReady())
                .At(0.25f, Rest.Body(0.2f, 48f).Legs(-75f, 105f, -75f, 105f).Arms(-62f, 8f))
                .At(0.55f, hold).At(0.9f, hold),
            new ClipBuilder("BatGiua", 0.7f, false).At(0f, KeeperReady())
                .At(0.15f, Rest.Body(0.29f, -5f).Legs(-12f, 20f, -12f, 20f).ArmsEach(new(-88f, 0f, 12f), new(-88f, 0f, -12f)))
                .At(0.4f, hold).At(0.7f, hold),
            Dive("BatP", right: true),
            Dive("BatT", right: false),
            new ClipBuilder("win1", 1f, true).Cycle(ArmsUp(Rest), ArmsUp(Rest.Body(0.335f), 30f), ArmsUp(Rest)),
            new ClipBuilder("win2", 0.5f, true).Cycle(Rest.Arms(-160f, 10f), Rest.Arms(-150f, 32f), Rest.Arms(-160f, 10f)),
            new ClipBuilder("win3", 1.2f, true).Cycle(Rest.ArmsEach(new(0f, 0f, -150f), new(0f, 0f, 150f)), Rest.ArmsEach(new(0f, 0f, -110f), new(0f, 0f, 110f)), Rest.ArmsEach(new(0f, 0f, -150f), new(0f, 0f, 150f))),
            new ClipBuilder("liftCup", 1f, true).Cycle(Rest.Arms(-172f, 9f), Rest.Body(0.31f).Arms(-176f, 9f), Rest.Arms(-172f, 9f)),
        };

        var held = s.KeeperHoldingPoint;
        foreach (var (name, r) in Releases)
        {
            // The zone reaches the held ball two fifths of the way through its window.
            float reach = r.OnSeconds + (r.OffSeconds - r.OnSeconds) * 0.4f;
            // The branch hangs on the key's exact text: a renamed entry would get a kick instead
            // of a throw.
            bool throwing = name == "nemLen";
            // A throw starts above and behind the held ball. A kick starts near the ground at a
            // fixed x and y, and only its z follows the holding point.
            var start = throwing ? held + new Vector3(0.08f, 0.2f, -0.24f) : new Vector3(0.04f, 0.06f, held.Z - 0.24f);
            var through = held + new Vector3(0.015f, throwing ? 0.03f : -0.02f, -0.02f);
            var end = held + new Vector3(0f, throwing ? -0.08f : 0.1f, 0.14f);
            // The start place is keyed at 0 and again at OnSeconds, so the zone waits there until
            // it is switched on.
            var clip = new ClipBuilder(name, r.LengthSeconds, false)
                .Zone(new ZoneTrack(BodyNames.Shot, r.OnSeconds, r.OffSeconds, new[] { (0f, start), (r.OnSeconds, start), (reach, through), (r.OffSeconds, end) }));
            if (throwing)
                clip.At(0f, hold)
                    .At(r.OnSeconds, hold.Body(0.295f, -6f, 16f).ArmsEach(new(-60f, 0f, 10f), new(40f, 0f, 10f)))
                    .At(reach, hold.Body(0.3f, 4f, -6f).ArmsEach(new(-40f, 0f, -20f), new(-160f, 0f, 5f)))
                    .At(r.OffSeconds + 0.05f, Rest.Body(0.3f, 14f, -10f).ArmsEach(new(-20f, 0f, -25f), new(-85f, 0f, 5f)))
                    .At(r.LengthSeconds, KeeperReady());
            else
            {
                // Scales the kicking leg only: at 1.2 the thigh goes back 48 degrees and follows
                // through to -102, at 0.7 only 28 and -59.5.
                float k = name == "shoot" || name == "phatBong" ? 1.2f : name == "pass" ? 0.7f : 0.9f;
                // Entry 1 gives the arms for both backswing and strike, entry 2 for the
                // follow-through; body and legs are set over them below.
                var arms = name == "phatBong" ? new Pose[] { hold, Rest.Arms(-70f, 20f), Rest.Arms(-20f, 45f) } : new[] { Rest, Rest.Arms(-10f, 40f), Rest.Arms(-5f, 35f) };
                clip.At(0f, name == "phatBong" ? hold : KeeperReady())
                    .At(r.OnSeconds, arms[1].Body(0.295f, -4f).Legs(-10f, 15f, 40f * k, 75f * k))
                    .At(reach, arms[1].Body(0.3f, -10f).Legs(-6f, 10f, -45f * k, 10f))
                    .At(r.OffSeconds + 0.06f, arms[2].Body(0.302f, -16f).Legs(-4f, 8f, -85f * k, 0f))
                    .At(r.LengthSeconds, KeeperReady());
            }
            clips.Add(clip);
        }
        // Builders without a track write each zone's resting place and flag, which puts the kick
        // zone back after a release.
        return clips.Select(c => c.Build(zones)).ToList();
    }

    // "P" dives to the keeper's right (+x of his model), "T" to his left.
    static ClipBuilder Dive(string name, bool right)
    {
        // The poses are written for a dive to +x, the roll growing from -25 to -80 to -88 degrees
        // as the hips sink from 0.27 to 0.08.
        var push = KeeperReady().Body(0.27f, 5f, 0f, -25f).ArmsEach(new(-120f, 0f, -10f), new(-120f, 0f, 10f));
        var flight = Rest.Body(0.2f, 0f, 0f, -80f).Shift(0.03f, 0f).Arms(-172f, 8f)
            .With(Bone.LegL, new(0f, 0f, -14f)).With(Bone.LegR, new(10f, 0f, 8f)).Pitch(Bone.ShinR, 25f);
        var landed = flight.Body(0.08f, 0f, 0f, -88f).Arms(-160f, 14f);
        Pose F(Pose p) => right ? p : p.Mirrored();
        // The landed pose is keyed at 0.7 and 1 s so he lies still before getting up.
        return new ClipBuilder(name, 1.3f, false)
            .At(0f, KeeperReady())
            .At(0.1f, F(push))
            .At(0.28f, F(flight))
            .At(0.7f, F(landed))
            .At(1f, F(landed))
            .At(1.3f, KeeperReady());
    }
}
