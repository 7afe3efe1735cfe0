using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.MatchHudElements;

namespace Goalmouth.Game.scenes.Club;

/// <summary>
/// The career club choice on its own. Once a career club exists the chooser hides itself, as it
/// does in the season menu; this scene then names the club and offers to restart the career.
/// </summary>
public static class ChooseClubScene
{
    /// <summary>Labels.</summary>
    public const string RestartLabel = "RESTART CAREER", CareerCaption = "CAREER CLUB: ";

    /// <summary>Builds the scene's objects.</summary>
    public static ChoseTeam Build(Engine engine, ClubScenesContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var el = new ClubScreenElements(engine);
        var root = el.Screen("club choice screen");
        var gold = root.AddComponent<Gold>();
        gold.DefaultGold = content.Settings.DefaultGold;
        // Without the season menu the choice leads to the main menu, or back to itself in a build without one.
        string next = engine.HasScene(content.Names.Season) || engine.HasScene(content.Names.Menu)
            ? ClubSceneNames.CareerHome(engine, content.Names) : ClubSceneNames.ChooseClub;
        var chooser = ChooseClubPanel.Build(engine, root, content, gold, next);

        if (PreferenceKeys.TeamToPlay.Has(engine.Store))
        {
            int club = PreferenceKeys.TeamToPlay.Get(engine.Store);
            var roster = RosterBuilder.Existing(engine);
            string name = roster != null && (uint)club < (uint)roster.AllClub.Length ? roster.AllClub[club]?.GetComponent<TeamInfo>()?.ten ?? "" : "";
            var career = el.Ui.Panel("career", root, Centre, new Vector2(520f, 200f), Vector2.Zero, ClubScreenElements.PanelColour);
            el.Ui.Text("club", career, TopCentre, new Vector2(500f, 60f), new Vector2(0f, -20f), CareerCaption + name, 26f, bold: true);
            var careerGold = el.GoldDisplay(career, TopCentre, new Vector2(0f, -80f));
            gold.sGold = careerGold;
            el.Button("restart", career, BottomCentre, new Vector2(260f, 50f), new Vector2(0f, 20f), RestartLabel, ClubScreenElements.ActionColour, chooser.ReSelect);
        }
        return chooser;
    }
}
