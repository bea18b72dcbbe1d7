using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>What of a camera one step draws.</summary>
[Flags]
internal enum CameraParts { Clear = 1, Opaque = 2, Blended = 4, All = Clear | Opaque | Blended }

/// <summary>A share of the depth buffer, from <see cref="Near"/> to <see cref="Far"/> (0 to 1 is all of it).</summary>
internal readonly record struct DepthSlice(double Near, double Far)
{
    public static readonly DepthSlice Whole = new(0.0, 1.0);
}

/// <summary>
/// One step of drawing a frame's cameras: the camera (its place in drawing order), the parts of it drawn,
/// the slice of the depth buffer they are drawn into, and which of the renderer's collections holds what
/// it sees (0: the main one; k: the k-th overlay's, which must outlive the camera drawn between its parts).
/// </summary>
internal readonly record struct CameraStep(int Camera, CameraParts Parts, DepthSlice Slice, int Collection = 0);

/// <summary>
/// The order a frame's cameras are drawn in. A camera followed by overlays (cameras that only clear the
/// depth buffer and draw over it: the held weapon's view) is drawn so that the fewest pixels are shaded:
/// each overlay's opaque meshes first, in a slice of the depth buffer nearer than the camera's, so the depth
/// test turns away the world behind them before it is shaded; then the camera; then the overlays' blended
/// parts over it. The picture is the one drawing them one after the other over cleared depth gives.
/// Without a way to set the depth range every camera is drawn whole, in turn.
/// </summary>
internal static class CameraPlan
{
    /// <summary>An overlay's share: 1/64 of a 24-bit buffer still gives it 262,144 steps over its few metres.</summary>
    public const double OverlaySlice = 1.0 / 64.0;

    /// <summary>Fills <paramref name="into"/> with the steps for cameras of these clears, in drawing order.</summary>
    public static void Make(IReadOnlyList<CameraClear> clears, bool canSlice, List<CameraStep> into)
    {
        into.Clear();
        for (int i = 0; i < clears.Count; i++)
        {
            int overlays = canSlice ? OverlaysAfter(clears, i) : 0;
            if (overlays == 0)
            {
                into.Add(new CameraStep(i, CameraParts.All, DepthSlice.Whole));
                continue;
            }
            into.Add(new CameraStep(i, CameraParts.Clear, DepthSlice.Whole));
            for (int k = 1; k <= overlays; k++) into.Add(new CameraStep(i + k, CameraParts.Opaque, Overlay(k, overlays), k));
            into.Add(new CameraStep(i, CameraParts.Opaque | CameraParts.Blended, new DepthSlice(overlays * OverlaySlice, 1.0)));
            for (int k = 1; k <= overlays; k++) into.Add(new CameraStep(i + k, CameraParts.Blended, Overlay(k, overlays), k));
            i += overlays;
        }
    }

    // The k-th of n overlays is drawn over the ones before it: the later, the nearer its slice.
    private static DepthSlice Overlay(int k, int overlays) => new((overlays - k) * OverlaySlice, (overlays - k + 1) * OverlaySlice);

    private static int OverlaysAfter(IReadOnlyList<CameraClear> clears, int i)
    {
        if (clears[i] == CameraClear.DepthOnly) return 0;
        int n = 0;
        while (i + n + 1 < clears.Count && clears[i + n + 1] == CameraClear.DepthOnly) n++;
        return n;
    }
}
