using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The window library prints its trace lines on standard output; they go to the game's log
/// instead (warnings and errors only). The library's callback is one per process, as the window
/// is, so the sink is too.
/// </summary>
internal static unsafe class RaylibLog
{
    static Action<string>? sink;

    /// <summary>Sends the library's warnings and errors to <paramref name="log"/>; null goes back to the library's default.</summary>
    public static void Route(Action<string>? log)
    {
        sink = log;
        if (log == null)
        {
            Raylib.SetTraceLogCallback(null);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Forward);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Forward(int level, sbyte* text, sbyte* args)
    {
        var log = sink;
        if (log == null) return;
        try
        {
            string line = Logging.GetLogMessage((nint)text, (nint)args);
            log($"Window library {((TraceLogLevel)level).ToString().ToLowerInvariant()}: {line}");
        }
        catch (Exception e)
        {
            // An exception must not cross into native code.
            log("Window library: a trace line could not be read: " + e.Message);
        }
    }
}
