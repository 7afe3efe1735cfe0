using System.Collections.ObjectModel;
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.scenes.Scenarios;

/// <summary>
/// Named scenarios: the fixtures that tests build and that <c>goalmouth scenario NAME</c> opens in
/// the window, so a failing case can be watched as it plays.
/// </summary>
public static class ScenarioCatalogue
{
    /// <summary>Scene names of scenarios start with this.</summary>
    public const string ScenePrefix = "scenario:";

    /// <summary>Every named scenario.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Scenario>> Named = new ReadOnlyDictionary<string, Func<Scenario>>(
        new Dictionary<string, Func<Scenario>>(StringComparer.Ordinal)
        {
            // The real ball dropped from a metre: it bounces lower each time and comes to rest on the grass.
            ["drop"] = () => Scenario.Ball(new Vector3(0f, 1f, 0f)).Loose().InPlay(),
            // A ball at 25 m/s straight at a standing home player: it must not pass through him.
            ["fast-ball-at-player"] = () => Scenario.Ball(new Vector3(-3f, 0.3f, 0f)).Moving(new Vector3(25f, 0f, 0f))
                .Player(MatchSide.Home, 3, new Vector3(0f, 0f, 0f), yawDegrees: -90f).InPlay(),
            // Seen in a match: a lob landed on the crossbar by the +z post and stayed there, out of every
            // player's reach, until the stall guard dropped it. It must fall off the frame into play.
            ["ball-on-crossbar"] = () => Scenario.Ball(OnCrossbar).Moving(new Vector3(0f, 0f, 0.125f)).Goals().InPlay()
                .Viewed(new Vector3(14.3f, 1.2f, 2.4f), new Vector3(16.1f, 0.4f, 0.9f)),
            // The real ball rolled along the grass at 4 m/s: it slows and comes to rest.
            ["rolling-ball"] = () => Scenario.Ball(new Vector3(-4f, Pitch.PlacedBallHeight, 0f)).Moving(new Vector3(4f, 0f, 0f)).InPlay(),
        });

    /// <summary>On top of the +x crossbar, 14 cm from the +z post, as the ball was seen lying in a match.</summary>
    public static readonly Vector3 OnCrossbar = new(16.405f, 0.835f, 1.025f);

    /// <summary>The scene name of a named scenario.</summary>
    public static string SceneName(string name) => ScenePrefix + name;

    /// <summary>Registers every named scenario as a scene to be watched (camera, light, grass).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var (name, make) in Named) engine.RegisterScene(SceneName(name), e => make().Build(e, withView: true));
    }
}
