using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>
/// A robot boss: an agent that fights (its soldier body unseen) and the robot model the player sees,
/// which lingers with the agent's body after death. The model's animator (off until the game starts
/// the death) has a trigger "Die" whose clip calls "StartDissolving" at its end; the model's
/// material dissolves through its float "_Progress" (1 whole, 0 gone).
/// </summary>
public sealed record BuiltRobotBoss(BuiltAgent Agent, SceneObject Model, Material Dissolve, CapsuleCollider Collider, Animator Animator);
