namespace Goalmouth.App;

/// <summary>Opens the game window.</summary>
public static class WindowRunner
{
    public static int Run(RunOptions options)
    {
        Console.Error.WriteLine("The window is not built yet; run with --headless.");
        return 1;
    }
}
