using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Calls from the squad rules into the in-match line-up screen, in one place.
public sealed partial class TeamLineUp
{
    // The screen sits disabled until the hand-off switches it on, so it is looked up among all.
    LineUpInGame? Screen
        => (linue as LineUpInGame) ?? (linue = Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault()) as LineUpInGame;

    /// <summary>The line-up screen's redraw after the squad changed.</summary>
    void LineUpScreenRefresh() => Screen?.SapVao();

    /// <summary>
    /// The line-up screen's own swap request, which applies the same rules and then redraws. Before
    /// the screen has this club (its first 2 s) the squad's rules apply directly.
    /// </summary>
    void LineUpScreenSwapCauThu(GameObject tired, GameObject substitute)
    {
        var screen = Screen;
        if (screen != null && screen.Team == GameObject)
        {
            screen.SwapCauThu(tired, substitute);
            return;
        }
        SwapCauThu(tired, substitute);
        LineUpScreenRefresh();
    }
}
