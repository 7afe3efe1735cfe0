using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.content;

namespace Goalmouth.App;

/// <summary>
/// "check-content": the authoring check of the clubs file. Prints every finding (player names two
/// clubs share, the reserved name, shared store keys, sponsor lettering) and a count; exits with
/// <see cref="ExitCodes.Failure"/> when any is a problem.
/// </summary>
public static class CheckContentCommand
{
    /// <summary>The "check-content" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("check-content", "Check the clubs content for duplicate player names and sponsor lettering.");
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true, Frames: null, Seed: 1, ScreenshotPath: null)), app =>
        {
            string file = Path.Combine(app.Content.Root, ContentLoader.ClubsFileName);
            var clubs = ContentLoader.ParseClubs(File.ReadAllText(file), ContentLoader.ClubsFileName);
            var findings = CheckName.Check(clubs);
            foreach (var finding in findings) app.Console.Out.WriteLine(finding);
            int problems = findings.Count(f => f.Problem);
            app.Console.Out.WriteLine($"{file}: {problems} problem(s), {findings.Count - problems} note(s)");
            return problems > 0 ? ExitCodes.Failure : ExitCodes.Success;
        }));
        return command;
    }
}
