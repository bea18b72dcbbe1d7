using System.Numerics;

namespace Sortie.Engine.Rendering;

public partial class Camera
{
    /// <summary>
    /// A world point in viewport coordinates: x 0 at the left edge to 1 at the right, y 0 at the bottom
    /// to 1 at the top, z the distance in front of the camera along its forward (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, clip.W);
    }

    /// <summary>A world point in window pixels (x right, y down from the top left), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Runtime.Screen.Width, (1f - v.Y) * Runtime.Screen.Height, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and at distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (origin, direction) = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        var camPos = Transform.Position;
        float along = Vector3.Dot(direction, Transform.Forward);
        float t = along > 1e-6f ? (viewport.Z - Vector3.Dot(origin - camPos, Transform.Forward)) / along : 0f;
        return origin + direction * t;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Runtime.Screen.Width, 1f - screen.Y / Runtime.Screen.Height, screen.Z));

    /// <summary>The ray through a window pixel (y down), starting on the near plane, direction of length 1.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Runtime.Screen.Width, 1f - screen.Y / Runtime.Screen.Height));

    /// <summary>The ray through a viewport point (x, y in 0..1, y up), starting on the near plane.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return (origin, direction);
    }
}
