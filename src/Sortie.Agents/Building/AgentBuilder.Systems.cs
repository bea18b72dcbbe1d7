using Sortie.Agents.Motion;
using Sortie.Engine.Navigation;
using Sortie.Engine;

namespace Sortie.Agents.Building;

// The parts that come from the engine's systems: movement, colliders, meshes, animator, ragdoll.
public static partial class AgentBuilder
{
    private static void AddMover(SceneObject root, AgentSettings settings)
    {
        if (!settings.UseNavigation) { root.AddComponent<DirectMover>(m => m.Speed = settings.Tuning.WalkSpeed); return; }
        root.AddComponent<NavAgent>(n => { n.Speed = settings.Tuning.WalkSpeed; n.AngularSpeed = settings.Tuning.TurnSpeed; });
        root.AddComponent<NavMover>(m => m.TurnSpeed = settings.Tuning.TurnSpeed);
    }

    private static void AddLooks(SceneObject root, SceneObject body, List<BuiltPart> parts, AgentSettings settings)
    {
        _ = root; _ = body; _ = parts; _ = settings;
    }
}
