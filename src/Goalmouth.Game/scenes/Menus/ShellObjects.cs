using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The shell behaviours a menu scene carries on one object: the scene navigation with its scene
/// list and store links, the graphics settings (applied as the scene starts), the network watchdog
/// and the developer keys.
/// </summary>
public sealed class ShellObjects
{
    ShellObjects(GameObject root, OpenScene scenes, SetFrame frame)
    {
        Root = root;
        Scenes = scenes;
        Frame = frame;
    }

    /// <summary>The object carrying them.</summary>
    public GameObject Root { get; }
    /// <summary>Scene navigation.</summary>
    public OpenScene Scenes { get; }
    /// <summary>Graphics settings.</summary>
    public SetFrame Frame { get; }
    /// <summary>The network watchdog with its no-network panel.</summary>
    public checkMang Watchdog { get; private init; } = null!;

    /// <summary>Builds them with the scene list <paramref name="open"/>.</summary>
    public static ShellObjects Build(Engine engine, ShellSettings settings, string[] open)
    {
        var root = engine.CreateObject("shell");
        var scenes = root.AddComponent<OpenScene>();
        scenes.open = open;
        scenes.StoreUrl = settings.MakerStoreAddress;
        scenes.AppStorePagePrefix = settings.AppStorePagePrefix;
        var frame = root.AddComponent<SetFrame>();
        frame.aaT = settings.AntiAliasingTexts.ToArray();
        frame.teT = settings.TextureTexts.ToArray();
        root.AddComponent<Chup>();
        var watchdog = NoNetworkPanel.Build(engine);
        scenes.canMangMN = watchdog.canMangMN;
        return new ShellObjects(root, scenes, frame) { Watchdog = watchdog };
    }
}
