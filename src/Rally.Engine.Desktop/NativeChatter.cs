using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// Keeps the native libraries' own messages off the console, so a player sees the game's lines only: the
/// drawing library says only its errors, and the sound system's (ALSA's) complaints about a missing card are
/// dropped; the game says itself that it runs silent. Verbose keeps both.
/// </summary>
internal static unsafe class NativeChatter
{
    public static void Configure(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        if (!verbose) SilenceAlsa();
    }

    /// <summary>ALSA prints through one process-wide handler; the sound library loads the same ALSA, so a handler set here holds for it.</summary>
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its values after it; ignoring them all is safe, the caller cleans up.
    [UnmanagedCallersOnly]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
