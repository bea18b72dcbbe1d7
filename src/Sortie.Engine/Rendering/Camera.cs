using System.Numerics;

namespace Sortie.Engine.Rendering;

public enum CameraClear { Sky, SolidColor, DepthOnly }

/// <summary>
/// A view into the scene from the object's position along its forward (+Z), with +X to the right of
/// the screen and +Y up. Cameras are drawn in <see cref="Depth"/> order; <see cref="Main"/> is the one
/// the game aims with. Matrices are for row vectors (v * M), as everywhere in the engine.
/// </summary>
public partial class Camera : RenderComponent
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras with a higher depth are drawn later (over the others).</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>Used when <see cref="Clear"/> is <see cref="CameraClear.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The active camera tagged "MainCamera" (the newest of them), else the newest active camera; null when none.</summary>
    public static Camera? Main => GameRuntime.CurrentOrNull is { } runtime ? MainOf(runtime) : null;

    public static Camera? MainOf(GameRuntime runtime)
    {
        Camera? tagged = null, newest = null;
        foreach (var c in RenderRegistry.Of(runtime).Cameras)
        {
            if (newest == null || c.ActivationOrder > newest.ActivationOrder) newest = c;
            if (c.Tag == MainCameraTag && (tagged == null || c.ActivationOrder > tagged.ActivationOrder)) tagged = c;
        }
        return tagged ?? newest;
    }

    /// <summary>The screen's width over its height.</summary>
    public float Aspect => Runtime.Screen.Height > 0 ? (float)Runtime.Screen.Width / Runtime.Screen.Height : 16f / 9f;

    /// <summary>World to camera space: camera at the origin, looking along +Z, +X right, +Y up (scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>
    /// Camera space to clip space for a screen of the given aspect: clip x/w is -1 at the left edge and
    /// +1 at the right, y/w -1 at the bottom and +1 at the top, z/w -1 at the near plane and +1 at the far one.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Perspective(FieldOfView, aspect, NearClip, FarClip);

    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathUtil.Deg2Rad * 0.5f);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, 1,
            0, 0, -2f * far * near / range, 0);
    }

    /// <summary>World to clip space for the current screen.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix(Aspect);
}
