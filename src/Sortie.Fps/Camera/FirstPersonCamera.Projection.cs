using System.Numerics;

namespace Sortie.Fps.Camera;

public partial class FirstPersonCamera
{
    /// <summary>
    /// Where a world point appears on screen, in window pixels (top left origin), by the rendering
    /// field of view (vertical); null for a point behind the eye.
    /// </summary>
    public Vector2? WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        if (local.Z <= 1e-4f) return null;
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        float focal = h / 2f / MathF.Tan(RenderingFieldOfView * Sortie.Engine.MathUtil.Deg2Rad / 2f);
        return new Vector2(w / 2f + local.X / local.Z * focal, h / 2f - local.Y / local.Z * focal);
    }
}
