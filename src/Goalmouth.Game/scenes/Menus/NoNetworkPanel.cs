using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The no-network panel over everything and its watchdog: the game waits for the network; CLOSE
/// works once it is back; PLAY WITHOUT NETWORK turns the "Freeze when offline" setting off. The
/// text names that setting and where it is switched back on.
/// </summary>
public static class NoNetworkPanel
{
    public const string Title = "NO NETWORK";
    public const string SettingName = "Freeze when offline";
    public static readonly string Message =
        $"The game is waiting for the network. CLOSE works once it is back. To play without a network, turn \"{SettingName}\" off here or in SETTINGS on the main menu.";
    public const string CloseLabel = "CLOSE";
    public const string PlayOfflineLabel = "PLAY WITHOUT NETWORK";
    /// <summary>Draw order: above every other canvas.</summary>
    public const int SortOrder = 100;

    /// <summary>Builds the hidden panel and the watchdog that shows it.</summary>
    public static checkMang Build(Engine engine)
    {
        var look = new MenuLook(engine);
        var root = engine.CreateObject("no network");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        look.Fill("shade", root).GameObject.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.7f);
        var box = look.Panel("box", root, MenuLook.Centre, new Vector2(660f, 300f), Vector2.Zero);
        look.Text("title", box, MenuLook.TopCentre, new Vector2(620f, 50f), new Vector2(0f, -12f), Title, MenuLook.HeadingSize, bold: true);
        var text = look.Text("message", box, MenuLook.TopCentre, new Vector2(600f, 120f), new Vector2(0f, -66f), Message, MenuLook.BodySize);
        text.Wrap = true;
        var watchdog = engine.CreateObject("network watchdog").AddComponent<checkMang>();
        watchdog.canMangMN = root;
        var close = look.Button("close", box, MenuLook.BottomLeft, new Vector2(220f, 60f), new Vector2(24f, 20f), CloseLabel, watchdog.DongMN, MenuLook.AccentColour);
        look.Button("play offline", box, MenuLook.BottomRight, new Vector2(360f, 60f), new Vector2(-24f, 20f), PlayOfflineLabel, watchdog.PlayOffline);
        var navigator = root.AddComponent<MenuNavigator>();
        navigator.StartAt = close;
        root.SetActive(false);
        return watchdog;
    }
}
