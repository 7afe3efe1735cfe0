using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The continue gate over a screen (proposed for the season menu): a panel that says "Please wait"
/// until its time is up, then "Click To Continue"; pressing it before then does nothing, after it
/// the gate goes and the scene's interstitial shows.
/// </summary>
public static class ContinueGate
{
    public const string WaitingText = "Please wait";
    /// <summary>The name of the gate's button, the whole screen under it.</summary>
    public const string ButtonName = "continue";
    /// <summary>Draw order: over the screen, under confirmations.</summary>
    public const int SortOrder = MenuLook.ModalSortOrder - 2;

    /// <summary>Builds the shown gate with its behaviour; the whole screen is its button.</summary>
    public static htAds Build(MenuLook look, QCfull? interstitial, float waitSeconds)
    {
        var root = look.Engine.CreateObject("continue gate");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var shade = look.Fill(ButtonName, root).GameObject;
        shade.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.55f);
        var panel = look.Panel("panel", shade, MenuLook.Centre, new Vector2(520f, 120f), Vector2.Zero, MenuLook.AccentColour);
        look.FillText("text", panel, WaitingText, MenuLook.HeadingSize, bold: true);
        var gate = root.AddComponent<htAds>();
        gate.manChel = root;
        gate.qcc = interstitial;
        gate.tDMax = waitSeconds;
        shade.AddComponent<UiButton>().Clicked += gate.htQC;
        // The keys and a gamepad pass it too; until it is passed it keeps them from the screen below.
        root.AddComponent<MenuNavigator>().Back = gate.htQC;
        return gate;
    }

    /// <summary>
    /// Puts the gate over a scene with the scene's own interstitial and the house advert's panel,
    /// waiting as long as the shell's settings say.
    /// </summary>
    public static htAds Place(MenuLook look, ShellSettings settings)
    {
        var advert = look.Engine.CreateObject("interstitial").AddComponent<QCfull>();
        advert.adUnitId = settings.InterstitialAdUnit;
        HouseAdvertPanel.Build(look.Engine);
        return Build(look, advert, settings.ContinueGateSeconds);
    }
}
