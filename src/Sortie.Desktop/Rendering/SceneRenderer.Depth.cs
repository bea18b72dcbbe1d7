using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sortie.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private const uint DepthBufferBit = 0x100; // GL_DEPTH_BUFFER_BIT
    private static bool glMissing;

    /// <summary>Clears only the depth buffer (a camera drawn over another); the window library has no call for it.</summary>
    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        if (glMissing) return;
        try { glClear(DepthBufferBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { glMissing = true; }
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);
}
