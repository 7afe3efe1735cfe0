namespace Goalmouth.App;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>The run did what it was asked.</summary>
    public const int Success = 0;
    /// <summary>The run could not do it: missing or broken content, a store that cannot be opened, a match that did not end, a fault in the game.</summary>
    public const int Failure = 1;
    /// <summary>The arguments were wrong: unparsable, missing, unknown, or out of range. The same code for every kind.</summary>
    public const int BadArguments = 2;
}

/// <summary>An argument that parsed but cannot be used (an out-of-range index, a club that does not exist). Its message is the one line shown.</summary>
public sealed class UsageException(string message) : Exception(message);
