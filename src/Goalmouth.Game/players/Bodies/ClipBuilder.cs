using System.Numerics;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// A zone child the clips drive: its resting place and whether it is active at rest. Every clip
/// writes every zone, so a state that does not use a zone puts it back (a kick zone is off
/// whenever no kick state plays).
/// </summary>
public sealed record ZoneChannel(string Path, Vector3 RestPosition, bool ActiveAtRest);

/// <summary>A zone's part in one clip: active from <paramref name="OnSeconds"/> to <paramref name="OffSeconds"/>, moving through the keyed places.</summary>
public sealed record ZoneTrack(string Path, float OnSeconds, float OffSeconds, (float Seconds, Vector3 Position)[] Path3)
{
    /// <summary>A zone that only moves (its active flag stays as at rest).</summary>
    public static ZoneTrack Moving(string path, params (float Seconds, Vector3 Position)[] keys) => new(path, float.NaN, float.NaN, keys);
    /// <summary>Whether the track switches the zone on and off.</summary>
    public bool Switches => !float.IsNaN(OnSeconds);
}

/// <summary>Writes a clip from timed poses and zone tracks; every bone and every zone channel gets a curve.</summary>
public sealed class ClipBuilder
{
    readonly string name;
    readonly float lengthSeconds;
    readonly bool loop;
    readonly List<(float Seconds, Pose Pose)> keys = new();
    readonly List<ZoneTrack> zones = new();

    public ClipBuilder(string name, float lengthSeconds, bool loop)
    {
        this.name = name;
        this.lengthSeconds = lengthSeconds;
        this.loop = loop;
    }

    /// <summary>A pose at a time (seconds).</summary>
    public ClipBuilder At(float seconds, Pose pose)
    {
        keys.Add((seconds, pose));
        return this;
    }

    /// <summary>Poses spread evenly over the clip, the last at its end (a loop should end where it starts).</summary>
    public ClipBuilder Cycle(params Pose[] poses)
    {
        for (int i = 0; i < poses.Length; i++) At(poses.Length == 1 ? 0f : lengthSeconds * i / (poses.Length - 1), poses[i]);
        return this;
    }

    public ClipBuilder Zone(ZoneTrack track)
    {
        zones.Add(track);
        return this;
    }

    /// <summary>The clip, with curves for every bone, the hips' position and every given zone channel.</summary>
    public AnimationClip Build(IReadOnlyList<ZoneChannel> channels)
    {
        if (keys.Count == 0) At(0f, Pose.Rest);
        var curves = new List<AnimationCurve>();
        for (int b = 0; b < Pose.Paths.Count; b++)
        {
            var bone = (Bone)b;
            curves.Add(new AnimationCurve(Pose.Paths[b], AnimatedProperty.LocalEuler, keys.Select(k => new Keyframe(k.Seconds, k.Pose[bone]))));
        }
        curves.Add(new AnimationCurve(BodyNames.HipsPath, AnimatedProperty.LocalPosition, keys.Select(k => new Keyframe(k.Seconds, k.Pose.HipsPosition))));
        foreach (var channel in channels)
        {
            var track = zones.FirstOrDefault(z => z.Path == channel.Path);
            var at = track?.Path3 is { Length: > 0 } path ? path : new[] { (Seconds: 0f, Position: channel.RestPosition) };
            curves.Add(new AnimationCurve(channel.Path, AnimatedProperty.LocalPosition, at.Select(p => new Keyframe(p.Seconds, p.Position))));
            var active = new List<Keyframe> { new(0f, Flag(channel.ActiveAtRest)) };
            if (track is { Switches: true })
            {
                if (track.OnSeconds <= 0f) active.Clear();
                active.Add(new Keyframe(track.OnSeconds, Flag(true)));
                active.Add(new Keyframe(track.OffSeconds, Flag(false)));
            }
            curves.Add(new AnimationCurve(channel.Path, AnimatedProperty.Active, active));
        }
        return new AnimationClip(name, lengthSeconds, loop, curves);
    }

    static Vector3 Flag(bool on) => new(on ? 1f : 0f, 0f, 0f);
}
