using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sortie.Desktop.Platform;

/// <summary>
/// Keeps the Linux sound library from printing dozens of lines to the console on a machine with no
/// sound card; the game says itself, once, that it runs silent.
/// </summary>
public static unsafe partial class AlsaQuiet
{
    /// <summary>Call before the sound device is opened; does nothing where the library is absent.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The library's handler is variadic; the fixed arguments are all that a handler that ignores them needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
