using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sortie.Desktop.Platform;

/// <summary>Routes the native library's log lines into the game's log (its callback is process-wide, so this is too).</summary>
public static unsafe class RaylibLog
{
    private static Action<string>? sink;

    /// <summary>Lines that mean a shader or resource failed; the window test looks for them.</summary>
    public static int FailureCount { get; private set; }

    /// <summary>The OpenGL renderer's name as the library reported it when the window opened ("" before).</summary>
    public static string RendererName { get; private set; } = "";

    /// <summary>Whether the pixels are drawn by the CPU (Mesa's llvmpipe, softpipe or swrast), where every pixel counts.</summary>
    public static bool IsSoftwareRenderer => IsSoftware(RendererName);

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software"];

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>The lowest level of the library's lines that are passed on.</summary>
    public static TraceLogLevel Level { get; private set; } = TraceLogLevel.Info;

    /// <summary>Call before the window opens; <paramref name="write"/> receives "raylib: LEVEL: message" lines.</summary>
    public static void RouteTo(Action<string> write)
    {
        sink = write;
        SetLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    public static void SetLevel(TraceLogLevel level)
    {
        Level = level;
        Raylib.SetTraceLogLevel(level);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((nint)format, (nint)args);
            if (level >= (int)TraceLogLevel.Warning && message.Contains("Failed", StringComparison.OrdinalIgnoreCase)) FailureCount++;
            const string rendererTag = "> Renderer:";
            int at = message.IndexOf(rendererTag, StringComparison.Ordinal);
            if (at >= 0) RendererName = message[(at + rendererTag.Length)..].Trim();
            sink?.Invoke($"raylib: {(TraceLogLevel)level}: {message}");
        }
        catch
        {
            // An exception must never unwind into native code.
        }
    }
}
