using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hush.Engine;
using Raylib_cs;

namespace Hush.Raylib;

/// <summary>
/// Sends the native library's own messages to the game's log on standard error: left alone it prints them on
/// standard output, where a headless run's result line belongs.
/// </summary>
internal static unsafe class NativeLog
{
    /// <summary>Routes the native messages from now on; call before anything else of the library runs.</summary>
    public static void Route() => Raylib_cs.Raylib.SetTraceLogCallback(&Write);

    // Called from the native side, on whichever thread logs (the sound device may open on a worker).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
            return;
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (level >= (int)TraceLogLevel.Error)
            Log.Error(message);
        else
            Log.Warning(message);
    }
}
