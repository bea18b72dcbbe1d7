using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// A scene to look at a level: the built level and a camera high over its start end looking down
/// the map, or at the player's eye on the start looking along the start angle. Registered as
/// "Preview pool-03" (or "Preview pool-03 start"); used to check a map by eye.
/// </summary>
public static class LevelPreview
{
    private const float EyeHeight = 1.7f;

    public static string SceneName(LevelEnvironment env, int level, bool fromStart = false) =>
        $"Preview {env.FileStem()}-{level:00}" + (fromStart ? " start" : "");

    /// <summary>Registers the preview scene of a level and returns its name.</summary>
    public static string Register(SceneLoader scenes, LevelEnvironment env, int level, bool fromStart = false)
    {
        string name = SceneName(env, level, fromStart);
        scenes.Register(name, () => Build(env, level, fromStart));
        return name;
    }

    private static IEnumerable<float> Build(LevelEnvironment env, int level, bool fromStart)
    {
        var map = LevelCatalog.Map(env, level);
        var build = LevelBuilder.Build(map, LevelCatalog.Row(env, level), EnvironmentPalette.For(env), new SceneObject("Mission"));
        foreach (var progress in build) yield return progress;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => { c.FieldOfView = fromStart ? 70f : 55f; c.FarClip = 400f; });
        if (fromStart) AtStart(camera, build.Info!);
        else Overhead(camera, map);
    }

    private static void AtStart(SceneObject camera, LevelInfo level)
    {
        camera.Transform.Position = level.StartPosition + new Vector3(0f, EyeHeight, 0f);
        camera.Transform.Rotation = level.PlayerStart.Transform.Rotation;
    }

    private static void Overhead(SceneObject camera, LevelMap map)
    {
        var size = new Vector3(map.Width, 0f, map.Depth) * map.CellSize;
        camera.Transform.Position = new Vector3(size.X * 0.5f, MathF.Max(size.X, size.Z) * 0.75f, -size.Z * 0.25f);
        camera.Transform.LookAt(new Vector3(size.X * 0.5f, 0f, size.Z * 0.45f), Vector3.UnitY);
    }
}
