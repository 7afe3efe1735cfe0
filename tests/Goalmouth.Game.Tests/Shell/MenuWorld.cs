using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

/// <summary>
/// The game's scene list on the headless loop without content (no roster, no match content), the
/// main menu loaded first, and pointer, key and gamepad presses.
/// </summary>
public sealed class MenuWorld
{
    public MenuWorld(IPreferenceStore? store = null, HeadlessServiceOptions? services = null, Action<Engine, GameSceneContent>? registerMore = null,
        bool menuOnly = false)
    {
        Store = store ?? new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions { Store = Store, Services = PlatformServices.CreateHeadless(services) });
        Content = new GameSceneContent(new ShellSettings(), null, MatchSceneContent.None, 0);
        // The menu alone shows what a build without the other scenes shows.
        if (menuOnly) MainMenuScene.Register(Engine, Content);
        else GameScenes.Register(Engine, Content);
        registerMore?.Invoke(Engine, Content);
        Host = new HeadlessHost(Engine);
        Engine.LoadSceneNow(GameScenes.First(Content));
        Host.Step();
    }

    public Engine Engine { get; }
    public IPreferenceStore Store { get; }
    public GameSceneContent Content { get; }
    public HeadlessHost Host { get; }
    public SceneNames Names => Content.Shell.Scenes;

    /// <summary>The shown button whose label reads <paramref name="label"/> (the one drawn on top when several do).</summary>
    public UiButton Button(string label) => Buttons(label).LastOrDefault()
        ?? throw new InvalidOperationException($"no shown button reads \"{label}\" in scene {Engine.ActiveScene}");

    /// <summary>Every shown button whose label reads <paramref name="label"/>, in creation order.</summary>
    public List<UiButton> Buttons(string label) => Engine.FindObjectsOfType<UiButton>()
        .Where(b => b.IsActiveAndEnabled && LabelOf(b) == label).ToList();

    public static string? LabelOf(UiButton b) => b.GameObject.GetComponentInChildren<UiText>()?.Text;

    /// <summary>Presses and lets go over an element's centre, as a mouse click.</summary>
    public void Click(Component element)
    {
        var input = Host.Input;
        input.PointerPosition = element.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        input.PointerDown = true;
        Host.Step();
        input.PointerDown = false;
        Host.Step();
    }

    public void Press(Key key)
    {
        Host.Input.KeysDown.Add(key);
        Host.Step();
        Host.Input.KeysDown.Remove(key);
        Host.Step();
    }

    public void Press(GamepadButton button)
    {
        Host.Input.GamepadConnected = true;
        Host.Input.GamepadButtonsDown.Add(button);
        Host.Step();
        Host.Input.GamepadButtonsDown.Remove(button);
        Host.Step();
    }

    /// <summary>The text under a button's label.</summary>
    public static string? Note(UiButton button)
        => button.Transform.ChildCount > 2 ? button.Transform.GetChild(2).GameObject.GetComponent<UiText>()?.Text : null;

    /// <summary>Every key and value in a store, for comparing whole stores.</summary>
    public static SortedDictionary<string, PreferenceValue> Snapshot(CachedPreferenceStore store) => new(store.Snapshot().ToDictionary(), StringComparer.Ordinal);

    /// <summary>A scene that only records it was built.</summary>
    public static void Stub(Engine engine, string name, List<string> built) => engine.RegisterScene(name, _ => built.Add(name));

    public static Vector2 Centre(Component c) => c.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
}
