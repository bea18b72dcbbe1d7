/*
 * Tests the camera's mapping between world, screen and clip space, the choice of the main camera,
 * and frustum culling. MakeCamera builds a camera on its own object in the current runtime, so the
 * runtime comes first in each test. The conventions checked are +Z forward, +X right and +Y up at
 * zero rotation, with screen X growing to the right, screen Y growing downwards, and the distance
 * in front of the camera kept in Z.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The angles are in degrees, with pitch, yaw and roll in X, Y and Z; a yaw of 90 looks along
    /// +X.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f, string tag = "Untagged")
    {
        var obj = new SceneObject("Camera") { Tag = tag };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>(c => c.FieldOfView = fov);
    }

    [Fact]
    public void A_camera_looking_along_plus_Z_sees_plus_X_on_the_right_and_plus_Y_at_the_top()
    {
        using var rt = new GameRuntime();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);

        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 10));

        // The centre of a 1280 by 720 screen, which is the size these tests rely on.
        Assert.Equal(640f, centre.X, 0.01f);
        Assert.Equal(360f, centre.Y, 0.01f);
        Assert.Equal(10f, centre.Z, 1e-4f);
        Assert.True(right.X > 640f, $"+X landed at x = {right.X}");
        Assert.True(up.Y < 360f, $"+Y landed at y = {up.Y}");
    }

    /// <summary>
    /// Positive yaw swings the view towards +X, so a point that was straight ahead on +Z is left
    /// behind on the left.
    /// </summary>
    [Fact]
    public void Turning_right_by_positive_yaw_moves_a_point_ahead_to_the_left_of_the_screen()
    {
        using var rt = new GameRuntime();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 20, 0));
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, 10)).X < 640f);
    }

    // Camera placement, field of view, and a point given in the camera's own axes (right, up, forward).
    public static TheoryData<Vector3, Vector3, float, Vector3> Placements => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, new Vector3(3, -2, 15) },
        { new Vector3(5, 2, -3), new Vector3(20, 135, 0), 75f, new Vector3(-4, 1, 7) },
        { new Vector3(-4, 10, 8), new Vector3(60, -30, 10), 9f, new Vector3(0.3f, -0.2f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_to_screen_and_screen_point_to_ray_are_inverse(Vector3 position, Vector3 euler, float fov, Vector3 local)
    {
        using var rt = new GameRuntime();
        var cam = MakeCamera(position, euler, fov);
        // Built from the camera's own axes, so local.Z is by construction the depth that the
        // screen point must report, whatever the rotation.
        var ahead = position + cam.Transform.Right * local.X + cam.Transform.Up * local.Y + cam.Transform.Forward * local.Z;

        var screen = cam.WorldToScreenPoint(ahead);
        var (origin, direction) = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The length along the ray to the point nearest to the target. This holds only for a
        // direction of length 1, which the first assertion checks.
        float t = Vector3.Dot(ahead - origin, direction);

        Assert.Equal(1f, direction.Length(), 1e-4f);
        Assert.True(Vector3.Distance(origin + direction * t, ahead) < 1e-3f, $"ray misses by {Vector3.Distance(origin + direction * t, ahead)}");
        // The ray starts on the near plane, not at the camera's position; measuring along Forward
        // holds for rays off the centre too.
        Assert.Equal(cam.NearClip, Vector3.Dot(origin - position, cam.Transform.Forward), 1e-4f);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(back, ahead) < 1e-3f, $"screen point came back at {back}, not {ahead}");
        Assert.Equal(local.Z, screen.Z, 1e-3f);
    }

    [Fact]
    public void The_projection_maps_the_near_plane_to_minus_one_and_the_far_plane_to_one()
    {
        using var rt = new GameRuntime();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.NearClip = 0.5f; cam.FarClip = 200f;
        var p = cam.ProjectionMatrix(16f / 9f);

        // Points in front have positive Z here, and depth is only comparable after dividing by W,
        // which gives the range from -1 to 1.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), p);
        var far = Vector4.Transform(new Vector4(0, 0, 200f, 1), p);

        Assert.Equal(-1f, near.Z / near.W, 1e-4f);
        Assert.Equal(1f, far.Z / far.W, 1e-4f);
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 0, -5)).Z < 0f, "a point behind the camera has a negative depth");
    }

    [Fact]
    public void Main_is_the_newest_camera_tagged_MainCamera_else_the_newest_camera()
    {
        using var rt = new GameRuntime();
        // With no camera in the runtime the answer is null, not an exception.
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero, tag: Camera.MainCameraTag);
        var newest = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(tagged, Camera.Main);

        // Takes the tagged camera out by its object, and the next change takes out the newest by
        // its component; either way the choice must fall to the next candidate, down to the first.
        tagged.Object.SetActive(false);
        Assert.Same(newest, Camera.Main);
        newest.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void Each_runtime_has_its_own_main_camera()
    {
        using var a = new GameRuntime();
        var camA = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Creating the second runtime makes it the current one, so Main looks there and finds
        // nothing, while MainOf can still reach the first.
        using var b = new GameRuntime();
        Assert.Null(Camera.Main);
        Assert.Same(camA, Camera.MainOf(a));
    }

    [Fact]
    public void The_frustum_keeps_boxes_in_view_and_drops_those_behind_beside_or_past_the_far_plane()
    {
        using var rt = new GameRuntime();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0)); // looking along +X
        // Set before the frustum is built, because the planes are taken from the matrix as it is
        // at that moment.
        cam.FarClip = 100f;
        var frustum = Frustum.FromViewProjection(cam.ViewProjection);

        Assert.True(frustum.Intersects(new Bounds(new Vector3(10, 0, 0), Vector3.One)));
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0, 0, 0), new Vector3(4))), "a box around the camera is seen");
        Assert.False(frustum.Intersects(new Bounds(new Vector3(-10, 0, 0), Vector3.One)), "behind");
        // Only 10 ahead but 40 to the side, about 76 degrees off the viewing direction, so a side
        // plane has to reject it and not the far plane.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(10, 0, 40), Vector3.One)), "far to the side");
        Assert.False(frustum.Intersects(new Bounds(new Vector3(150, 0, 0), Vector3.One)), "past the far plane");
    }
}
