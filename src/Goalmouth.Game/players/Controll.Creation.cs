using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.players;

public partial class Controll
{
    /// <summary>Children of the control panel that are the pass, long-pass and shoot buttons.</summary>
    public const int PassButtonChild = 1, LongPassButtonChild = 2, ShootButtonChild = 3;

    /// <inheritdoc/>
    protected override void Start()
    {
        Bong = Engine.FindWithTag(MatchTags.Ball);
        if (bgImg != null)
        {
            // The background is the first image among its own descendants; the knob is the second.
            var images = bgImg.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true);
            if (images.Count > 1) jsImg = images[1];
        }
        InputDirection = Vector3.Zero;
        Cameraa = Engine.MainCamera;
        match = teamAa?.match ?? Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        repp = Engine.FindObjectsOfType<Replayer>().FirstOrDefault();
        // Off the screen, its buttons could be pressed by the first side's pointer.
        if (Device != null && GetComponent<Canvas>() is { } canvas) Engine.Destroy(canvas);
        BindButtons();
    }

    // Button listeners do not travel with a copy: each copy binds its own.
    void BindButtons()
    {
        Bind(PanelButton(PassButtonChild), PrePass, SPass);
        Bind(PanelButton(LongPassButtonChild), PrePassL, SPassL);
        Bind(PanelButton(ShootButtonChild), PreShot, SShot);
        if (nutChinhCam?.GetComponent<UiButton>() is { } aim) aim.Clicked += ChinhCam;
    }

    static void Bind(UiButton? button, Action press, Action release)
    {
        if (button == null) return;
        button.Pressed += press;
        button.Released += release;
    }

    UiButton? PanelButton(int child)
        => ConTr != null && ConTr.Transform.ChildCount > child ? ConTr.Transform.GetChild(child).GameObject.GetComponent<UiButton>() : null;

    GameObject? PanelChild(int child)
        => ConTr != null && ConTr.Transform.ChildCount > child ? ConTr.Transform.GetChild(child).GameObject : null;
}
