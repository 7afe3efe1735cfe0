/*
 * Builds the officials' four looping movement clips from the poses and strides in Moves, for the
 * caller's zone channels.
 */
using Goalmouth.Platform.Animation;
using static Goalmouth.Game.players.Bodies.Moves;

namespace Goalmouth.Game.players.Bodies;

/// <summary>The officials' locomotion clips.</summary>
public static class OfficialClips
{
    /// <summary>
    /// No builder has a zone track, so each channel passed in stays at rest.
    /// </summary>
    public static List<AnimationClip> Build(IReadOnlyList<ZoneChannel> zones) => new List<ClipBuilder>
    {
        new ClipBuilder("idle", 2f, true).Cycle(Rest, Rest.Body(0.297f), Rest),
        new ClipBuilder("jog", 0.6f, true).Cycle(Jog),
        new ClipBuilder("run", 0.44f, true).Cycle(Run),
        new ClipBuilder("backpedal", 0.7f, true).Cycle(Backpedal),
    }.Select(c => c.Build(zones)).ToList();
}
