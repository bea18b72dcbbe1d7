using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

/// <summary>The small mission scene with what objective tests need: trigger volumes, a bar with its background, moving the player.</summary>
internal static class ObjectiveGame
{
    public static SceneObject Volume(string name, Vector3 at, float size = 2f, SceneObject? parent = null, bool enabled = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(size, 2.5f, size); b.Center = new Vector3(0f, 1.25f, 0f); b.Enabled = enabled; });
        return obj;
    }

    /// <summary>A filled bar under a parent that carries the bar's background image.</summary>
    public static Image Bar(string name, float fill)
    {
        var background = new SceneObject(name + "Back").AddComponent<Image>(i => i.Enabled = false);
        return new SceneObject(name, background.Object).AddComponent<Image>(i => { i.Filled = true; i.FillAmount = fill; });
    }

    /// <summary>Puts the player at <paramref name="at"/> and lets a physics step see it there.</summary>
    public static void Walk(this MissionGame g, Vector3 at)
    {
        g.Player.Root.Transform.Position = at;
        g.Run(0.05f);
    }

    public static int Count(this MissionGame g, string line) => g.Runtime.Log.Lines.Count(l => l == line);
}
