using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;

namespace Sortie.Scenes.Missions;

/// <summary>The "!" that hangs over an enemy's head while it becomes aware: amber on a dark edge, always facing the camera.</summary>
internal static class AwarenessSign
{
    private static readonly Color Amber = new(1f, 0.78f, 0.1f);
    private static readonly Material Sign = new("awareness sign") { Color = Amber, Unlit = true, Emission = Amber };
    private static readonly Material Edge = new("awareness sign edge") { Color = new Color(0.08f, 0.05f, 0.02f), Unlit = true };

    /// <summary>Hangs the sign <paramref name="height"/> metres over <paramref name="enemyRoot"/>'s feet, hidden, with the component that shows it.</summary>
    public static void Attach(SceneObject enemyRoot, float height)
    {
        var sign = new SceneObject("AwareSign", enemyRoot);
        sign.Transform.LocalPosition = new Vector3(0f, height, 0f);
        sign.AddComponent<FaceCamera_Late>();
        // The sign's +Z points at the camera, so the amber sits in front of its edge.
        Box(sign, "Bar", new Vector3(0f, 0.16f, 0.01f), new Vector3(0.14f, 0.42f, 0.02f), Sign);
        Box(sign, "Dot", new Vector3(0f, -0.2f, 0.01f), new Vector3(0.14f, 0.14f, 0.02f), Sign);
        Box(sign, "BarEdge", new Vector3(0f, 0.16f, -0.01f), new Vector3(0.22f, 0.5f, 0.02f), Edge);
        Box(sign, "DotEdge", new Vector3(0f, -0.2f, -0.01f), new Vector3(0.22f, 0.22f, 0.02f), Edge);
        sign.SetActive(false);
        enemyRoot.AddComponent<AwarenessMarker>(m => m.marker = sign);
    }

    private static void Box(SceneObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = AgentLooks.Box(size); r.Material = material; });
    }
}
