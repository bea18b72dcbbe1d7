using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sortie.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private const uint DepthBufferBit = 0x100; // GL_DEPTH_BUFFER_BIT
    private static bool glMissing;

    /// <summary>Clears only the depth buffer (a camera drawn over another); the window library has no call for it.</summary>
    private static void ClearDepth() => CallGl(DepthBufferBit, static mask => glClear(mask));

    // A GL call the window library does not wrap: after what it has batched, and never again once the library is missing.
    private static bool CallGl<T>(T argument, Action<T> call)
    {
        Rlgl.DrawRenderBatchActive();
        if (glMissing) return false;
        try { call(argument); return true; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { glMissing = true; return false; }
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);

    [DllImport("libGL.so.1")]
    private static extern void glDepthRange(double near, double far);

    /// <summary>The share of the depth buffer drawn into (see <see cref="CameraPlan"/>); set only when it changes.</summary>
    private static class DepthRange
    {
        private static bool? available;
        private static DepthSlice current = DepthSlice.Whole;

        public static bool Available => available ??= Apply(DepthSlice.Whole);

        public static void Set(DepthSlice slice)
        {
            if (slice == current || available != true) return;
            if (Apply(slice)) current = slice;
        }

        private static bool Apply(DepthSlice slice) => CallGl(slice, static s => glDepthRange(s.Near, s.Far));
    }
}
