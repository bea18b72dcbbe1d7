using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Agents.Death;

namespace Sortie.Agents.Building;

public static partial class AgentBuilder
{
    public const string StartDissolving = "StartDissolving";
    private const float RobotScale = 1.7f;
    private const float RobotArmLength = 3.5f;
    /// <summary>
    /// Built on first use and shared by the robots, so a change to it would reach all of them.
    /// </summary>
    private static readonly Lazy<AnimatorController> robotController = new(BuildRobotController);

    /// <summary>
    /// A robot boss from agent settings (a boss's health, gun and AI type): the agent, and its robot
    /// model under the agent's body, so it stays for the body's removal delay to die and dissolve.
    /// </summary>
    public static BuiltRobotBoss BuildRobotBoss(AgentSettings settings, SceneObject? parent = null)
    {
        var agent = Build(settings, parent);
        // The robot is broad: it stops farther out so its chassis never fills the player's view.
        if (agent.Root.GetComponent<Motion.IAgentMover>() is { } mover) mover.ArmLength = RobotArmLength;
        foreach (var r in agent.Body.GetComponentsInChildren<MeshRenderer>(true)) r.Enabled = false;
        var material = new Material("robot dissolve") { Color = new Color(0.55f, 0.58f, 0.62f) };
        material.SetFloat(Material.Progress, 1f);
        var model = new SceneObject("RobotModel", agent.Body);
        RobotParts(model, material);
        var capsule = model.AddComponent<CapsuleCollider>(c => { c.Radius = 0.45f * RobotScale; c.Height = 1.9f * RobotScale; c.Center = new Vector3(0f, 0.95f * RobotScale, 0f); });
        model.Layer = AgentLayer;
        model.Tag = HitLayers.BodyTag;
        model.AddComponent<HitBox>(h => h.Health = agent.Health);
        var animator = model.AddComponent<Animator>(a => { a.Controller = robotController.Value; a.Enabled = false; });
        return new BuiltRobotBoss(agent, model, material, capsule, animator);
    }

    // The hull takes the dissolve material's colour; the weak points glow and dissolve with it.
    private static void RobotParts(SceneObject model, Material material)
    {
        var scale = new Vector3(RobotScale);
        var hull = new SceneObject("Hull", model);
        hull.Transform.LocalScale = scale;
        hull.AddComponent<MeshRenderer>(r => { r.Mesh = RobotKit.HullMesh; r.Material = material; });
        var glow = new Material("robot weak points") { Color = new Color(1f, 0.42f, 0.16f), Emission = new Color(0.9f, 0.3f, 0.08f) };
        glow.SetFloat(Material.Progress, 1f);
        var weak = new SceneObject("WeakPoints", model);
        weak.Transform.LocalScale = scale;
        weak.AddComponent<MeshRenderer>(r => { r.Mesh = RobotKit.GlowMesh; r.Material = glow; });
        weak.AddComponent<DissolveFollower>(f => { f.Source = material; f.Target = glow; });
    }

    // Idle stands; "Die" tips the robot over backwards and calls StartDissolving as it lands.
    private static AnimatorController BuildRobotController()
    {
        var die = new ClipBuilder("RobotDie", 1.2f)
            .Rotate("", Interpolation.Ease, (0f, Vector3.Zero), (1.2f, new Vector3(-90f, 0f, 0f)))
            .Event(1.2f, StartDissolving)
            .Build();
        var c = new AnimatorController("Robot").AddTrigger("Die");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", null);
        var dying = layer.AddState("Die", die);
        // There is no transition back to Idle, so a fallen robot stays down.
        idle.AddTransition(dying).WhenTriggered("Die").Blend(0.1f);
        return c;
    }
}
