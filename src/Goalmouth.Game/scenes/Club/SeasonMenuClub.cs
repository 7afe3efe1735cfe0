using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes.Club;

/// <summary>What the season menu's club part made.</summary>
/// <param name="Chooser">The career club choice (hidden once a career club exists; its re-select still works).</param>
/// <param name="Choice">The choice's screen over the whole menu, shown only without a career club.</param>
/// <param name="Career">Whether a career club existed when the menu was built.</param>
/// <param name="NewCareer">The confirmation in front of re-selecting.</param>
public sealed record SeasonMenuClubParts(ChoseTeam Chooser, GameObject Choice, bool Career, ConfirmPanel NewCareer);

/// <summary>
/// The season menu's club part. Without a career club the club choice covers the menu, since
/// nothing else there means anything yet; OK comes back to the menu with the club. With one, the
/// gold, the training button and the re-select button (behind a confirmation, as it discards
/// the saved line-ups and bought players).
/// </summary>
public static class SeasonMenuClub
{
    /// <summary>Labels.</summary>
    public const string ChooseTitle = "CHOOSE YOUR CLUB", BackLabel = "BACK", TrainingLabel = "TRAINING", NewCareerLabel = "NEW CAREER",
        NewCareerQuestion = "Start a new career with another club? Saved line-ups and bought players are lost, and gold up to 99,999,999 goes back to the starting balance.",
        NewCareerConfirm = "NEW CAREER", NewCareerCancel = "KEEP CAREER";

    /// <summary>
    /// Adds the club part to the season menu's <paramref name="screen"/>, on top of what is there;
    /// <paramref name="back"/> leaves the choice for the main menu.
    /// </summary>
    public static SeasonMenuClubParts Build(Engine engine, GameSceneContent content, GameObject screen, SeasonM season, Action back)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(season);
        var club = ClubScenesContent.From(content);
        var el = new ClubScreenElements(engine);
        var look = new MenuLook(engine);
        bool career = PreferenceKeys.TeamToPlay.Has(engine.Store);

        var gold = screen.AddComponent<Gold>();
        gold.DefaultGold = club.Settings.DefaultGold;

        // The backdrop takes the pointer, so the menu underneath cannot be pressed through it.
        var choice = el.Ui.Fill("club choice screen", screen).GameObject;
        choice.AddComponent<Platform.UI.UiImage>().Color = ClubScreenElements.Backdrop;
        var chooser = ChooseClubPanel.Build(engine, choice, club, gold, club.Names.Season);
        chooser.panel = choice;
        chooser.careerClub = team => season.Team = team;
        el.Ui.Text("title", choice, TopCentre, new Vector2(560f, 46f), new Vector2(60f, -16f), ChooseTitle, 30f, bold: true);
        el.Button("back", choice, BottomRight, new Vector2(170f, 52f), new Vector2(-210f, 24f), BackLabel, ClubScreenElements.NavigationColour, back);

        var confirm = look.Confirm("new career", NewCareerQuestion, NewCareerConfirm, NewCareerCancel, chooser.ReSelect);
        if (career)
        {
            var shown = el.GoldDisplay(screen, TopRight, new Vector2(-20f, -20f));
            gold.sGold = shown;
            var size = new Vector2(260f, 64f);
            var training = look.Button("training", screen, MenuLook.BottomCentre, size, new Vector2(-20f, 124f), TrainingLabel, null).GameObject;
            var trainer = training.AddComponent<trainning>();
            trainer.ten = club.Names.LineUp;
            training.GetComponent<Platform.UI.UiButton>()!.Clicked += trainer.SetThongTin;
            look.Button("new career", screen, MenuLook.BottomCentre, new Vector2(240f, 64f), new Vector2(250f, 124f), NewCareerLabel, confirm.Show, MenuLook.DangerColour);
        }
        return new SeasonMenuClubParts(chooser, choice, career, confirm);
    }
}
