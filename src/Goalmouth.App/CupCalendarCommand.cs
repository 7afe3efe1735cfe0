/*
 * Shows the cup calendar scene on the saved game and, when headless, turns its final state into
 * text. Build wires the options to Run, which registers the scenes, loads the calendar and lets
 * the engine run its frames. Only then does Run look up the C_Calendar object and pass its State,
 * with the ALLTem roster, to Describe. Describe only reads those two and returns a string, so it
 * needs no running engine loop of its own.
 */
using System.CommandLine;
using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// "cup-calendar": opens the cup calendar on the saved game (the data folder, or --data-dir), in the
/// window or headless. Headless, it prints what the screen shows after the frames have run.
/// </summary>
public static class CupCalendarCommand
{
    /// <summary>The "cup-calendar" command.</summary>
    public static Command Build(CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var command = new Command("cup-calendar", "Show the cup calendar of the saved game: groups, bracket, this round, top scorers.");
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), Run));
        return command;
    }

    static int Run(AppRoot app)
    {
        // Disposed when Run returns, so the engine's objects can still be looked up after the
        // frames have run.
        using var run = app.StartGame(SavedGame.Open, "Goalmouth - cup calendar");
        var engine = run.Engine;
        var content = GameSceneContent.Load(app.Content);
        GameScenes.Register(engine, content);
        int code = run.Run(e => e.LoadSceneNow(content.Shell.Scenes.CupCalendar));
        // A failing code is passed on unchanged, and a windowed run ends here without text.
        if (code != ExitCodes.Success || !app.Options.Headless) return code;
        // A missing calendar object and one without a state are treated alike: both mean there is
        // nothing to describe.
        if (engine.FindObjectOfType<C_Calendar>()?.State is not { } state)
        {
            app.Console.Error.WriteLine("The cup could not be drawn from the saved game (see the log).");
            return ExitCodes.Failure;
        }
        app.Console.Out.Write(Describe(state, engine.FindObjectOfType<ALLTem>()!));
        return ExitCodes.Success;
    }

    /// <summary>The calendar as text: the round, the groups, the bracket, this round's fixtures and the buttons offered.</summary>
    public static string Describe(CupCalendarState state, ALLTem roster)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(roster);
        var text = new System.Text.StringBuilder();
        // Goes from slot to club index to club object to its TeamInfo. An undecided slot gives
        // "---", and a break anywhere in the lookup after the index gives "?".
        string Short(int? slot) => slot is int s ? roster.AllClub[state.Entrants.ClubOfSlot[s]]?.GetComponent<TeamInfo>()?.tenShort ?? "?" : "---";
        string Mark(int slot) => slot == state.Entrants.UserSlot ? "*" : " ";
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine(inv, $"cup round {state.Round}; user {(state.Entrants.UserInCup ? "slot " + state.Entrants.UserSlot : "not in the cup")}");
        for (int g = 0; g < state.Groups.Groups.Count; g++)
        {
            text.AppendLine(inv, $"group {g}:");
            // A user row with 2 wins, 1 draw, goals 5-2 and 7 points reads " *ABC  W2 D1 L0 5-2 7
            // pts"; other rows have a space for the star.
            foreach (var row in state.Groups.Groups[g])
                text.AppendLine(inv, $" {Mark(row.Slot)}{Short(row.Slot),-4} W{row.Record.Win} D{row.Record.Draw} L{row.Record.Lose} {row.Record.GoalF}-{row.Record.GoalA} {row.Record.Points} pts");
        }
        // Without a bracket this loop prints nothing.
        foreach (var tie in state.Bracket?.Ties ?? [])
        {
            // Goals are read only for a played tie, which must have both values set; an unplayed
            // one leaves the score blank.
            string score = tie.Played ? $"{CupBracket.ScoreText(tie.HomeGoals!.Value)}-{CupBracket.ScoreText(tie.AwayGoals!.Value)}" : "";
            text.AppendLine(inv, $"round {tie.Round}: {Short(tie.Home)} v {Short(tie.Away)} {score}");
        }
        if (state.Bracket?.Champion is int champion) text.AppendLine(inv, $"winner: {Short(champion)}");
        foreach (var f in state.Fixtures) text.AppendLine(inv, $"fixture: {Short(f.Home)} - {Short(f.Away)}");
        // ShowAuto has three states: true is shown, false is hidden, and null prints "as built".
        text.AppendLine(inv, $"play: {(state.ShowPlay ? "shown" : "hidden")}; auto: {(state.ShowAuto is bool a ? (a ? "shown" : "hidden") : "as built")}");
        return text.ToString();
    }
}
