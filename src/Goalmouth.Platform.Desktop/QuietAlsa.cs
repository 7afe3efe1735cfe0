using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// On a machine without a sound card the Linux sound library writes dozens of configuration
/// errors straight to standard error while the audio device is being looked for. Its error
/// handler is replaced by a silent one for that search; the game logs one line of its own.
/// </summary>
internal static unsafe class QuietAlsa
{
    const string Library = "libasound.so.2";

    /// <summary>Silences the library's error printing until the returned scope ends (nothing happens off Linux or without the library).</summary>
    public static Scope Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint handle)) return default;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out nint setter))
        {
            NativeLibrary.Free(handle);
            return default;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, int>)setter;
        set((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        return new Scope(handle, set);
    }

    // The handler is variadic in C; the fixed arguments come first, and the rest are left unread.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Puts the library's own error printing back.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly nint handle;
        readonly delegate* unmanaged[Cdecl]<nint, int> set;

        internal Scope(nint handle, delegate* unmanaged[Cdecl]<nint, int> set)
        {
            this.handle = handle;
            this.set = set;
        }

        /// <summary>Restores the default handler and lets the library go.</summary>
        public void Dispose()
        {
            if (handle == 0) return;
            set(0);
            NativeLibrary.Free(handle);
        }
    }
}
