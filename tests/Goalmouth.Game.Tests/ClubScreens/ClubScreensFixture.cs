using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>
/// The club scenes on the real loop in the headless host, over the committed clubs (without their
/// pictures) or a changed copy of them, an in-memory store, and a pointer driven frame by frame
/// in window pixels (origin lower-left). The parsed content is shared by every fixture.
/// </summary>
public sealed class ClubScreensFixture : IDisposable
{
    static readonly Lazy<ContentLoader> loader = new(() => new ContentLoader(ContentPaths.Find()));
    static readonly Lazy<FormationsContent> formations = new(() => FormationsLoader.Load(loader.Value.Root));
    static readonly Lazy<ClubsFile> clubs = new(() => loader.Value.LoadClubs(formations.Value.Formations.Count));
    static readonly Lazy<SideRig> rig = new(() => new SideRig(formations.Value));
    static readonly Lazy<GameSceneContent> game = new(() => GameSceneContent.Load(loader.Value));
    static readonly Lazy<ClubScenesContent> scenes = new(() => ClubScenesContent.From(game.Value));

    /// <param name="change">Changes clubs of the committed content by club list index before the roster is built.</param>
    /// <param name="prepare">Writes into the store before any scene opens.</param>
    public ClubScreensFixture(Func<int, ClubData, ClubData>? change = null, Action<IPreferenceStore>? prepare = null, int seed = 1)
    {
        Store = new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions { Seed = seed, Store = Store });
        Host = new HeadlessHost(Engine);
        var file = clubs.Value;
        if (change != null)
        {
            int index = 0;
            file = file with { blocks = file.blocks.Select(b => b with { clubs = b.clubs.Select(c => change(index++, c)).ToList() }).ToList() };
        }
        Roster = new RosterBuilder(Engine) { SideRig = rig.Value }.Build(file);
        prepare?.Invoke(Store);
        // The game's whole scene list, so the screens lead where they lead in the game.
        GameScenes.Register(Engine, game.Value);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }
    public ALLTem Roster { get; }
    public ClubScreensSettings Settings => scenes.Value.Settings;
    /// <summary>The scene catalogue.</summary>
    public static SceneNames Scenes => game.Value.Shell.Scenes;
    /// <summary>The shell's settings.</summary>
    public static ShellSettings Shell => game.Value.Shell;
    public static ClubsFile Clubs => clubs.Value;

    public GameObject Club(int index) => Roster.AllClub[index]!;
    public TeamLineUp LineUp(int index) => Club(index).GetComponent<TeamLineUp>()!;
    public TeamInfo Info(int index) => Club(index).GetComponent<TeamInfo>()!;
    public TeamExtra Pool => Engine.FindObjectOfType<TeamExtra>()!;

    /// <summary>Loads a scene now and runs a few frames (its opening and layout).</summary>
    public void Open(string scene, float seconds = 0.5f)
    {
        Engine.LoadSceneNow(scene);
        Host.RunSeconds(seconds);
    }

    /// <summary>The season menu opens behind its continue gate, which lets presses through once its time is up.</summary>
    public void PassContinueGate()
    {
        Host.RunSeconds(Shell.ContinueGateSeconds);
        Click(ContinueGate.ButtonName);
        Host.RunSeconds(0.5f);
        Assert.Null(TryFind(ContinueGate.ButtonName));
    }

    /// <summary>The one behaviour of that type in the scene.</summary>
    public T Screen<T>() where T : class => Engine.FindObjectsOfType<T>().Single();

    /// <summary>An active element of the scene by name, at any depth.</summary>
    public GameObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"No active '{name}' in scene {Engine.ActiveScene}.");

    public GameObject? TryFind(string name)
    {
        foreach (var root in Engine.Objects.Where(o => o.Transform.Parent == null && !o.IsDestroyed && o.ActiveInHierarchy))
            if (Find(root.Transform, name) is { } found) return found;
        return null;
    }

    static GameObject? Find(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    public static Vector2 Centre(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Presses at <paramref name="from"/>, moves in a few frames to <paramref name="to"/> and lets go there.</summary>
    public void DragPointer(Vector2 from, Vector2 to, int steps = 4)
    {
        var input = Host.Input;
        input.PointerPosition = from;
        input.PointerDown = true;
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Host.Step();
        }
        input.PointerDown = false;
        Host.Step();
    }

    /// <summary>Presses and lets go over an element's centre (it must be shown and on top there).</summary>
    public void Click(GameObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"'{element.Name}' is not shown");
        var at = Centre(element);
        DragPointer(at, at, steps: 0);
    }

    /// <summary>Clicks the active element of that name.</summary>
    public void Click(string name) => Click(Find(name));

    /// <summary>The text of an element's text component.</summary>
    public static string Text(GameObject? o) => o?.GetComponent<UiText>()?.Text ?? "";

    public void Dispose() => Store.Dispose();
}
