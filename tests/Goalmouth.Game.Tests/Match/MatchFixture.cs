using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Match;

/// <summary>
/// A whole match scene on the real loop in the headless host: the committed clubs (without their
/// pictures) in a roster with the committed formations, an in-memory store set as the friendly
/// picker or the training button would leave it, and the match scene loaded. Nothing has run yet:
/// call <see cref="RunSeconds"/>. The parsed content is shared by every fixture of the test run.
/// </summary>
public sealed class MatchFixture : IDisposable
{
    static readonly Lazy<ContentLoader> loader = new(() => new ContentLoader(ContentPaths.Find()));
    static readonly Lazy<FormationsContent> formations = new(() => FormationsLoader.Load(loader.Value.Root));
    static readonly Lazy<ClubsFile> clubs = new(() => loader.Value.LoadClubs(formations.Value.Formations.Count));
    static readonly Lazy<SideRig> rig = new(() => new SideRig(formations.Value));
    static readonly Lazy<MatchSceneContent> content = new(() => MatchSceneContent.Load(loader.Value));

    MatchFixture(int seed, bool withContent, Action<MatchFixture> prepare)
    {
        Store = new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions { Seed = seed, Store = Store });
        Host = new HeadlessHost(Engine);
        Roster = new RosterBuilder(Engine) { SideRig = rig.Value }.Build(clubs.Value);
        prepare(this);
        MatchScene.Register(Engine, withContent ? content.Value : MatchSceneContent.None);
        Engine.LoadSceneNow(MatchScene.Name);
    }

    /// <summary>A friendly between two club list indexes, the computer playing both sides.</summary>
    public static MatchFixture Friendly(int home = 0, int away = 21, int seed = 1, bool withContent = true)
        => new(seed, withContent, f => Assert.True(FriendlySetUp.Friendly(f.Roster, f.Store, home, away)));

    /// <summary>Training for a club list index: the club alone against a keeper.</summary>
    public static MatchFixture Training(int club = 0, int seed = 1, bool withContent = true)
        => new(seed, withContent, f => Assert.True(FriendlySetUp.Training(f.Roster, f.Store, club)));

    /// <summary>Any store set-up of the hand-off keys, with the roster at hand (for competition kinds).</summary>
    public static MatchFixture WithStore(Action<ALLTem, IPreferenceStore> setUp, int seed = 1)
        => new(seed, false, f => setUp(f.Roster, f.Store));

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }
    public ALLTem Roster { get; }

    /// <summary>The match manager of the loaded scene.</summary>
    public MatchMa Match => Engine.FindObjectsOfType<MatchMa>().Single();
    /// <summary>The hand-off behaviour of the loaded scene.</summary>
    public SelectTeam HandOff => Engine.FindObjectsOfType<SelectTeam>().Single();
    /// <summary>The ball copy (after the first frame).</summary>
    public GameObject Ball => Match.bong!;
    public Bongg BallState => Ball.GetComponent<Bongg>()!;
    /// <summary>Team 1's and team 2's side AI on their copies (after the first frame).</summary>
    public ATeam Side1 => Match.team1!.GetComponent<ATeam>()!;
    public ATeam Side2 => Match.team2!.GetComponent<ATeam>()!;

    /// <summary>Runs the loop for this many seconds of game time.</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Store.Dispose();
}
