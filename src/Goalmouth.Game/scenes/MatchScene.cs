using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>What the match scene takes from the content: the sound bank and the two letter atlases (either may be missing), the formations' names, and the formations with their line-up layout space.</summary>
public sealed record MatchSceneContent(SoundBankContent? Sounds, LetterAtlasFont? NamesAndNumbers, LetterAtlasFont? ChestAndShorts,
    IReadOnlyList<string>? FormationNames = null, IReadOnlyList<FormationData>? Formations = null, FormationLayoutSpace? LayoutSpace = null)
{
    /// <summary>Reads them from a content root.</summary>
    public static MatchSceneContent Load(ContentLoader content) => Load(content, FormationsLoader.Load(content.Root));

    /// <summary>Reads them from a content root, with the formations already read from it.</summary>
    public static MatchSceneContent Load(ContentLoader content, FormationsContent formations)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(formations);
        var sounds = SoundBankLoader.Load(content.Root);
        var (names, chest) = LetterAtlasLoader.Load(content);
        return new MatchSceneContent(sounds, names, chest, formations.Formations.Select(f => f.Name).ToArray(),
            formations.Formations, formations.LayoutSpace);
    }

    /// <summary>No sounds and no lettering: rule tests that need neither.</summary>
    public static MatchSceneContent None { get; } = new(null, null, null);
}

/// <summary>
/// The match scene. The manager object comes first (the hand-off behaviour, enabled, and the
/// disabled match manager), so that its creation routines run before those of everything else;
/// then the lettering, the markers, the ground and goals, the light, the sound bank, the camera and the match screen.
/// The roster must exist before the scene loads.
/// </summary>
public static class MatchScene
{
    /// <summary>The scene's name in the proposed scene catalogue (the game's own list may name it otherwise).</summary>
    public static string Name { get; } = new SceneNames().Match;

    /// <summary>Registers the scene with its content under the catalogue's match name.</summary>
    public static void Register(Engine engine, MatchSceneContent content, PitchGeometry? geometry = null, ShellSettings? shell = null)
        => engine.RegisterScene((shell ?? new ShellSettings()).Scenes.Match, e => Build(e, content, geometry ?? new PitchGeometry(), shell));

    /// <summary>Scene list positions of the match's scene navigation.</summary>
    public const int SeasonSceneIndex = 0, FriendlySceneIndex = 1;

    /// <summary>Builds the scene's objects; leaving goes to the season menu or the friendly picker the shell settings name.</summary>
    public static void Build(Engine engine, MatchSceneContent content, PitchGeometry g, ShellSettings? shell = null)
    {
        shell ??= new ShellSettings();
        var templates = MatchTemplates.Ensure(engine, content.Sounds, g);

        var managerObject = engine.CreateObject("MatchManager");
        var handOff = managerObject.AddComponent<SelectTeam>();
        handOff.AllT = RosterBuilder.Existing(engine)?.GameObject;
        handOff.BucGiai = templates.Podium;
        handOff.Trophies = templates.Trophies.ToArray<GameObject?>();
        ControlTemplate.Attach(engine, RosterBuilder.Existing(engine));
        var match = managerObject.AddComponent<MatchMa>();
        match.Enabled = false;

        var lettering = engine.CreateObject("lettering").AddComponent<themText>();
        if (content.NamesAndNumbers != null && content.ChestAndShorts != null)
            lettering.UseAtlases(content.NamesAndNumbers, content.ChestAndShorts);

        var markers = engine.CreateObject("markers");
        GameObject Marker(string name, Vector3 at)
        {
            var marker = engine.CreateObject(name, markers.Transform);
            marker.Transform.Position = at;
            return marker;
        }
        match.cen = Marker("cen", g.CentreSpot);
        match.zt = Marker("zt", g.TouchLineMarker);
        match.zd = Marker("zd", g.TouchLineMarker with { Z = -g.TouchLineMarker.Z });
        match.tt = Marker("tt", g.RefereeSpot);
        match.ttL = Marker("ttL", g.LeftLinesmanSpot);
        match.ttR = Marker("ttR", g.RightLinesmanSpot);
        match.gp = Marker("gp", g.KeeperSpot);
        match.gt = Marker("gt", g.KeeperSpot with { X = -g.KeeperSpot.X });

        match.checkKik = templates.KickOffMarker;
        match.cauThu = templates.Outfield;
        match.Gkk = templates.Goalkeeper;
        match.callA = true;
        match.callB = true;
        match.KD = templates.Stands;
        match.bong = templates.Ball;
        match.trongT = templates.Referee;
        match.trongTL = templates.LeftLinesman;
        match.trongTR = templates.RightLinesman;
        match.GK1 = templates.TrainingKeeperNegativeX;
        match.GK2 = templates.TrainingKeeperPositiveX;
        match.skin = templates.Looks.Skin.ToArray<Material?>();
        match.head = templates.Looks.Heads.ToArray<Material?>();
        match.hair = templates.Looks.Hair.ToArray<Material?>();
        // The sides are copied from these two seconds in, all in one frame: their meshes and looks
        // go to the GPU before, and the copying is made ready.
        engine.PrepareObject(templates.Outfield);
        engine.PrepareObject(templates.Goalkeeper);
        engine.PrepareCopy(templates.Outfield);
        engine.PrepareCopy(templates.Goalkeeper);
        foreach (var look in templates.Looks.Skin.Concat(templates.Looks.Heads).Concat(templates.Looks.Hair)) engine.PrepareMaterial(look);

        // The painted grass is a megapixel worked out texel by texel; nothing reads it but the picture.
        templates.PitchMaterial ??= engine.HasDisplay ? PitchBuilder.GrassMaterial(g) : new Material("grass");
        PitchBuilder.Build(engine, g, templates.PitchMaterial);
        var frame = new Material("goal frame") { Color = new Color(0.97f, 0.97f, 0.97f) };
        var net = GoalBuilder.NetMaterial();
        GoalBuilder.Build(engine, g, +1, frame, net);
        GoalBuilder.Build(engine, g, -1, frame, net);

        var sun = engine.CreateObject("light");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;

        SoundBankBuilder.Build(engine, content.Sounds);
        engine.CreateObject("replayer").AddComponent<Replayer>();
        engine.CreateObject("stall guard").AddComponent<StallGuard>();
        SteeredMarker.Build(engine);
        BuildCamera(engine, g);
        var hud = MatchHud.Build(engine, shell.MatchMinutes, shell);
        PauseOnEscape.Attach(hud);
        var spectator = hud.Clock.GameObject.AddComponent<SpectatorContinue>();
        spectator.clock = hud.Clock;
        spectator.waitSeconds = shell.SpectatorContinueSeconds;
        MinimapUi.Build(engine, g);
        PreMatchShow.Build(engine, content.FormationNames);
        LineUpScreen.Build(engine, content.Formations, content.LayoutSpace);

        var navigation = engine.CreateObject("scene navigation").AddComponent<OpenScene>();
        navigation.open = [shell.Scenes.Season, shell.Scenes.Friendly];
        var advert = engine.CreateObject("interstitial").AddComponent<QCfull>();
        advert.adUnitId = shell.InterstitialAdUnit;
        Menus.HouseAdvertPanel.Build(engine);
        navigation.canMangMN = Menus.NoNetworkPanel.Build(engine).canMangMN;
        navigation.GameObject.AddComponent<Chup>();
        // Last, so that it reads each step after the scene's own behaviours.
        engine.CreateObject("match statistics").AddComponent<MatchStatistics>();
    }

    static void BuildCamera(Engine engine, PitchGeometry g)
    {
        var camera = engine.CreateObject("match camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = g.CameraStart;
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = g.CameraFieldOfViewDegrees;
        lens.ClearColor = new Color(0.42f, 0.6f, 0.82f);
        var follow = camera.AddComponent<CameraMove>();
        follow.distance = g.CameraDistance;
        follow.height = g.CameraHeight;
        follow.heightDamping = g.CameraHeightDamping;
        follow.zlook = 0f;
        follow.distanceToBall = g.CameraFieldOfViewDegrees;
        follow.offSmoth = g.CameraCloseViews.ToArray();
        camera.AddComponent<CamZoom>();
    }
}
