using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The house advert's panel: shown over everything while the advertising service has a house
/// advert on screen, with the game's own invented promotion and a CLOSE button that ends it.
/// Nothing here goes over the network.
/// </summary>
public sealed class HouseAdvertPanel : Behaviour
{
    public const string Headline = "GOALMOUTH CAREER";
    public const string Body = "Take a club from the fourth league to the title: four leagues of twenty, a cup of sixteen, transfers and line-ups.";
    public const string CloseLabel = "CLOSE";
    /// <summary>Draw order: over the match and the menus, under the no-network panel.</summary>
    public const int SortOrder = NoNetworkPanel.SortOrder - 1;

    /// <summary>The panel's canvas object (a child of this behaviour's object).</summary>
    public GameObject? Panel;

    HouseAdvertisingClient? Client => Engine.Services.Advertising as HouseAdvertisingClient;

    /// <inheritdoc/>
    protected override void Update()
    {
        bool showing = Client?.Showing != null;
        if (Panel != null && Panel.ActiveSelf != showing) Panel.SetActive(showing);
    }

    /// <summary>The close button.</summary>
    public void Close() => Client?.CloseShowing();

    /// <summary>Builds the hidden panel and its watcher.</summary>
    public static HouseAdvertPanel Build(Engine engine)
    {
        var look = new MenuLook(engine);
        var holder = engine.CreateObject("house advert");
        var watcher = holder.AddComponent<HouseAdvertPanel>();
        var root = engine.CreateObject("house advert panel", holder.Transform);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        look.Fill("shade", root).GameObject.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.75f);
        var box = look.Panel("box", root, MenuLook.Centre, new Vector2(760f, 420f), Vector2.Zero, MenuLook.AccentColour);
        look.Text("headline", box, MenuLook.TopCentre, new Vector2(720f, 70f), new Vector2(0f, -30f), Headline, MenuLook.TitleSize, bold: true);
        var body = look.Text("body", box, MenuLook.TopCentre, new Vector2(640f, 140f), new Vector2(0f, -120f), Body, MenuLook.HeadingSize);
        body.Wrap = true;
        var note = look.Text("note", box, MenuLook.TopCentre, new Vector2(640f, 30f), new Vector2(0f, -270f), "An advert for this game", MenuLook.SmallSize);
        note.Color = MenuLook.HintColour;
        var close = look.Button("close", box, MenuLook.BottomCentre, new Vector2(240f, 60f), new Vector2(0f, 24f), CloseLabel, watcher.Close, MenuLook.ButtonColour);
        var navigator = root.AddComponent<MenuNavigator>();
        navigator.StartAt = close;
        navigator.Back = watcher.Close;
        watcher.Panel = root;
        root.SetActive(false);
        return watcher;
    }
}
