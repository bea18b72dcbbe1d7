using Sortie.Engine.Physics;
using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Brain;
using Sortie.Agents.Combat;
using Sortie.Agents.Death;
using Sortie.Agents.Health;
using Sortie.Agents.Motion;
using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Agents.Building;

/// <summary>
/// Assembles a complete agent in one call: the agent's object (health, brain, death, mover, audio
/// source) and its body of separate parts with hit boxes on the <see cref="HitLayers.Enemy"/> layer, tagged by <see cref="HitLayers"/>,
/// the gun with its muzzle and flash, and the animation. Built inactive and woken at the end so
/// every part sees its whole agent when it is created.
/// </summary>
public static partial class AgentBuilder
{
    public const int AgentLayer = HitLayers.Enemy;

    /// <summary>A live agent in the scene being built (or the active one).</summary>
    public static BuiltAgent Build(AgentSettings settings, SceneObject? parent = null) =>
        Assemble(new SceneObject(settings.Name, parent), settings);

    /// <summary>A template agent, never live, for spawning copies with <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/>.</summary>
    public static BuiltAgent BuildTemplate(AgentSettings settings) =>
        Assemble(SceneObject.CreateTemplate(settings.Name), settings);

    private static BuiltAgent Assemble(SceneObject root, AgentSettings settings)
    {
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(settings.Position, MathUtil.Euler(0f, settings.Yaw, 0f));
        var body = new SceneObject("Body", root);
        var joints = new Dictionary<string, SceneObject>();
        var parts = BuildParts(body, settings, joints);
        var gun = BuildGun(joints["Torso"], settings);
        var health = root.AddComponent<AgentHealth>(h => { h.Health = settings.Health; h.Shields = settings.Shields; });
        var death = root.AddComponent<AgentDeath>(d => { d.Body = body; d.BodyRemovalDelay = settings.BodyRemovalDelay; });
        root.AddComponent<AudioSource>();
        AddMover(root, settings);
        body.AddComponent<Engine.Animation.Animator>(a => a.Controller = AgentClips.Controller);
        var animation = body.AddComponent<AgentAnimation>();
        var brain = root.AddComponent<AgentBrain>(b => ConfigureBrain(b, settings, parts));
        AddLooks(body, parts, gun.Object, settings);
        root.SetActive(true);
        return new BuiltAgent(root, body, health, brain, gun, death, animation, parts);
    }

    private static List<BuiltPart> BuildParts(SceneObject body, AgentSettings settings, Dictionary<string, SceneObject> joints)
    {
        var parts = new List<BuiltPart>();
        foreach (var layout in BodyPartLayout.Soldier)
        {
            var joint = new SceneObject(layout.Name, layout.Parent == null ? body : joints[layout.Parent]);
            joint.Transform.LocalPosition = layout.Pivot;
            joints[layout.Name] = joint;
            if (layout.Part is not { } part) continue;
            joint.Layer = AgentLayer;
            joint.Tag = part == BodyPart.Head ? HitLayers.HeadTag : HitLayers.BodyTag;
            var hit = joint.AddComponent<HitBox>(h => { h.Part = part; h.Multiplier = MultiplierOf(part, settings); });
            parts.Add(new BuiltPart(layout, joint, hit));
        }
        return parts;
    }

    private static float MultiplierOf(BodyPart part, AgentSettings s) => part switch
    {
        BodyPart.Head => s.HeadMultiplier,
        BodyPart.Torso => s.TorsoMultiplier,
        _ => s.LimbMultiplier,
    };

    private static AgentGun BuildGun(SceneObject torso, AgentSettings settings)
    {
        var gunObj = new SceneObject("Gun", torso);
        gunObj.Transform.LocalPosition = new Vector3(0.2f, 0.4f, 0.32f);
        var muzzle = new SceneObject("Muzzle", gunObj);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.42f);
        var flash = new SceneObject("MuzzleFlash", muzzle);
        flash.SetActive(false);
        gunObj.AddComponent<AgentAim>();
        return gunObj.AddComponent<AgentGun>(g => { g.Tuning = settings.Gun; g.Muzzle = muzzle.Transform; g.MuzzleFlash = flash; });
    }

    private static void ConfigureBrain(AgentBrain brain, AgentSettings settings, List<BuiltPart> parts)
    {
        brain.Tuning = settings.Tuning;
        brain.AiType = settings.AiType;
        brain.IdleBehaviour = settings.IdleBehaviour;
        brain.PatrolPoints.AddRange(settings.PatrolPoints);
        brain.Senses.Eye = parts.Find(p => p.Layout.Part == BodyPart.Head)!.Object.Transform;
    }
}
