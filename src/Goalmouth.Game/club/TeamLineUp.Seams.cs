using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Calls from the squad rules into the in-match line-up screen, in one place. Those marked "stands
// for" do the least that keeps the squad sound until the screen's routine exists; wire it in here.
public sealed partial class TeamLineUp
{
    /// <summary>Stands for the line-up screen's redraw after the squad changed; nothing until the screen exists.</summary>
    void LineUpScreenRefresh() { }

    /// <summary>
    /// Stands for the line-up screen's own swap request, which applies the same rules and then
    /// redraws: until it exists, the squad's rules and the redraw.
    /// </summary>
    void LineUpScreenSwapCauThu(GameObject tired, GameObject substitute)
    {
        SwapCauThu(tired, substitute);
        LineUpScreenRefresh();
    }
}
