using System.Numerics;
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Career;

/// <summary>
/// The next-match screen: the two clubs of the user's next league or cup fixture on a home and an
/// away panel (crest, name, quality bar, a lettered kit preview with its kit button), Play or
/// Simulate, and Continue to the line-up editor (the match itself while that is not built); Back
/// returns to the season menu. Its scene list is [0] the line-up editor, [1] the match, [2] the
/// season menu.
/// </summary>
public static class NextMatchScene
{
    /// <summary>Scene list positions.</summary>
    public const int LineUpIndex = 0, MatchIndex = 1, SeasonIndex = 2;

    /// <summary>Labels.</summary>
    public const string Title = "NEXT MATCH", HomeLabel = "HOME", AwayLabel = "AWAY", KitLabel = "CHANGE KIT", PlayLabel = "PLAY",
        SimulateLabel = "COMPUTER PLAYS", ContinueLabel = "CONTINUE", BackLabel = "BACK", VersusLabel = "VS";

    static readonly Color ChosenColour = new(0.08f, 0.42f, 0.22f, 1f);
    static readonly Color BarBack = new(0.15f, 0.17f, 0.22f, 1f);
    static readonly Color BarColour = new(0.95f, 0.75f, 0.15f, 1f);
    const float PanelX = 320f;

    /// <summary>Registers the scene under the catalogue's name.</summary>
    public static void Register(Engine engine, GameSceneContent content)
        => engine.RegisterScene(content.Shell.Scenes.NextMatch, e => Build(e, content));

    /// <summary>Builds the scene: camera and light for the kit previews, the lettering, the screen and its behaviour.</summary>
    public static ListLeague Build(Engine engine, GameSceneContent content)
    {
        var roster = content.EnsureRoster(engine);
        var names = content.Shell.Scenes;
        var shell = ShellObjects.Build(engine, content.Shell, [names.LineUp, names.Match, names.Season]);

        var camera = engine.CreateObject("preview camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -4f);
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = 40f;
        lens.ClearColor = MenuLook.Backdrop;
        var sun = engine.CreateObject("light");
        sun.Transform.Rotation = Platform.Mathematics.Rotations.Euler(20f, 10f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1f;
        var lettering = engine.CreateObject("lettering").AddComponent<themText>();
        if (content.Match.NamesAndNumbers != null && content.Match.ChestAndShorts != null)
            lettering.UseAtlases(content.Match.NamesAndNumbers, content.Match.ChestAndShorts);

        var look = new MenuLook(engine);
        // No backdrop image: the kit previews stand in the 3D view behind the canvas.
        var screen = engine.CreateObject("next match");
        screen.AddComponent<Canvas>().SortOrder = MenuLook.SortOrder;
        var title = look.Panel("title", screen, MenuLook.TopCentre, new Vector2(1280f, 84f), Vector2.Zero, MenuLook.AccentColour);
        look.FillText("text", title, Title, MenuLook.TitleSize, bold: true);
        screen.AddComponent<MenuNavigator>().Back = () => shell.Scenes.OpennS(SeasonIndex);

        var behaviour = screen.AddComponent<ListLeague>();
        behaviour.AllT = roster?.GameObject;
        behaviour.tt1 = ClubPanel(look, screen, -PanelX, HomeLabel);
        behaviour.tt2 = ClubPanel(look, screen, PanelX, AwayLabel);
        look.Text("versus", screen, MenuLook.TopCentre, new Vector2(120f, 60f), new Vector2(0f, -150f), VersusLabel, MenuLook.TitleSize, bold: true);
        var mesh = KitPreviewMesh.Build();
        behaviour.kit1 = Preview(engine, mesh, -1.29f);
        behaviour.kit2 = Preview(engine, mesh, 1.29f);

        var kitSize = new Vector2(220f, 48f);
        look.Button("kit 1", screen, MenuLook.BottomCentre, kitSize, new Vector2(-PanelX, 112f), KitLabel, behaviour.ChangeKit1);
        look.Button("kit 2", screen, MenuLook.BottomCentre, kitSize, new Vector2(PanelX, 112f), KitLabel, behaviour.ChangeKit2);

        var size = new Vector2(240f, 60f);
        UiButton? play = null, simulate = null;
        play = look.Button("play", screen, MenuLook.BottomCentre, size, new Vector2(-390f, 30f), PlayLabel, () =>
        {
            behaviour.PlayGame();
            Mark(play!, simulate!);
        });
        simulate = look.Button("simulate", screen, MenuLook.BottomCentre, size, new Vector2(-130f, 30f), SimulateLabel, () =>
        {
            behaviour.SimulateGame();
            Mark(simulate!, play!);
        });
        var scenes = shell.Scenes;
        look.Button("continue", screen, MenuLook.BottomCentre, size, new Vector2(130f, 30f), ContinueLabel, () =>
        {
            behaviour.SaveChi();
            scenes.OpennS(scenes.CanOpen(LineUpIndex) ? LineUpIndex : MatchIndex);
        }, MenuLook.AccentColour);
        var back = look.SceneButton("back", screen, MenuLook.BottomCentre, size, new Vector2(390f, 30f), BackLabel, scenes, SeasonIndex);
        _ = back;
        return behaviour;
    }

    static void Mark(UiButton chosen, UiButton other)
    {
        if (chosen.TargetGraphic is { } a) a.Color = ChosenColour;
        if (other.TargetGraphic is { } b) b.Color = MenuLook.ButtonColour;
    }

    // Children: 0 crest, 1 name, 2 quality bar holder (0 its track, 1 the bar, scaled from its left end), 3 the side's label.
    static GameObject ClubPanel(MenuLook look, GameObject screen, float x, string side)
    {
        var panel = look.Panel(side.ToLowerInvariant(), screen, MenuLook.TopCentre, new Vector2(520f, 230f), new Vector2(x, -100f));
        look.Image("crest", panel, MenuLook.TopCentre, new Vector2(100f, 100f), new Vector2(0f, -12f));
        look.Text("name", panel, MenuLook.TopCentre, new Vector2(500f, 40f), new Vector2(0f, -118f), "", MenuLook.HeadingSize, bold: true);
        var holder = look.Element("quality", panel, MenuLook.TopCentre, new Vector2(360f, 18f), new Vector2(0f, -168f)).GameObject;
        look.Panel("track", holder, MenuLook.Left, new Vector2(360f, 18f), Vector2.Zero, BarBack);
        var bar = look.Element("bar", holder, MenuLook.Left, new Vector2(360f, 18f), Vector2.Zero);
        var fill = bar.GameObject.AddComponent<UiImage>();
        fill.Color = BarColour;
        fill.RaycastTarget = false;
        look.Text("side", panel, MenuLook.TopCentre, new Vector2(500f, 30f), new Vector2(0f, -192f), side, MenuLook.SmallSize).Color = MenuLook.HintColour;
        return panel;
    }

    static GameObject Preview(Engine engine, Mesh mesh, float x)
    {
        var preview = engine.CreateObject("kit preview");
        preview.Transform.Position = new Vector3(x, -0.32f, 0f);
        preview.Transform.LocalScale = new Vector3(0.85f);
        preview.AddComponent<MeshRenderer>().Mesh = mesh;
        return preview;
    }
}
