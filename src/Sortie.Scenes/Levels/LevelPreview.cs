using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// A scene to look at a level: the built level and a camera high over its start end, looking
/// down the map. Registered as "Preview pool-03" and the like; used to check a map by eye.
/// </summary>
public static class LevelPreview
{
    public static string SceneName(LevelEnvironment env, int level) => $"Preview {env.FileStem()}-{level:00}";

    /// <summary>Registers the preview scene of a level and returns its name.</summary>
    public static string Register(SceneLoader scenes, LevelEnvironment env, int level)
    {
        string name = SceneName(env, level);
        scenes.Register(name, () => Build(env, level));
        return name;
    }

    private static IEnumerable<float> Build(LevelEnvironment env, int level)
    {
        var map = LevelCatalog.Map(env, level);
        var build = LevelBuilder.Build(map, LevelCatalog.Row(env, level), EnvironmentPalette.For(env), new SceneObject("Mission"));
        foreach (var progress in build) yield return progress;
        var size = new Vector3(map.Width, 0f, map.Depth) * map.CellSize;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(size.X * 0.5f, MathF.Max(size.X, size.Z) * 0.75f, -size.Z * 0.25f);
        camera.Transform.LookAt(new Vector3(size.X * 0.5f, 0f, size.Z * 0.45f), Vector3.UnitY);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 400f; });
    }
}
