using System.CommandLine;

namespace Goalmouth.App;

/// <summary>The command line: the game in a window by default; headless runs and tools as commands.</summary>
public static class CommandLineApp
{
    // The commands. Adding one is a file with a static Build(CommandContext) returning its
    // Command, built on AppRoot (CommandContext.Run), plus one line here.
    static readonly Func<CommandContext, Command>[] Commands =
    [
        WatchCommand.Build,
        TrainCommand.Build,
        PlayCommand.Build,
        GalleryCommand.Build,
        SimulateCommand.Build,
        SoakCommand.Build,
        BenchCommand.Build,
        NextMatchCommand.Build,
        SeasonCommand.Build,
        DemoCommand.Build,
        CupCalendarCommand.Build,
        TraceCommand.Build,
        ScenarioCommand.Build,
        LineUpCommand.Build,
        FriendlyCommand.Build,
        TransfersCommand.Build,
        ChooseClubCommand.Build,
        CheckContentCommand.Build,
    ];

    /// <summary>The whole command tree for one run.</summary>
    public static RootCommand Build(CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = new RootCommand("Goalmouth: an eleven-a-side football game with a club career.");
        root.Add(context.DataDir);
        root.Add(context.Verbose);
        root.Add(context.TimeStart);
        DefaultRun.Configure(root, context);
        foreach (var build in Commands) root.Add(build(context));
        return root;
    }

    /// <summary>
    /// Parses and runs <paramref name="args"/>. Parse errors (unknown, missing or unparsable
    /// arguments) are one line on standard error and <see cref="ExitCodes.BadArguments"/>, the
    /// same code as an argument out of range.
    /// </summary>
    public static int Run(string[] args, AppConsole console)
    {
        ArgumentNullException.ThrowIfNull(args);
        var context = new CommandContext(console, args);
        var parsed = Build(context).Parse(args);
        if (parsed.Errors.Count > 0)
        {
            console.Error.WriteLine(string.Join("; ", parsed.Errors.Select(e => e.Message.TrimEnd('.'))) + " (see --help).");
            return ExitCodes.BadArguments;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = console.Out, Error = console.Error, EnableDefaultExceptionHandler = false });
    }
}
