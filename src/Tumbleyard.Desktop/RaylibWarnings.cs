using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumbleyard.Desktop;

/// <summary>Keeps raylib's warnings off the terminal, and hands them on where they alone tell of a fault.</summary>
internal static unsafe class RaylibWarnings
{
    [ThreadStatic] private static Action<string>? t_listener;

    public static void Intercept()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    /// <param name="listener">Called from native code, so it must not throw.</param>
    public static void During(Action call, Action<string> listener)
    {
        Intercept();
        t_listener = listener;
        try
        {
            call();
        }
        finally
        {
            t_listener = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments) =>
        t_listener?.Invoke(Logging.GetLogMessage((nint)format, (nint)arguments));
}
