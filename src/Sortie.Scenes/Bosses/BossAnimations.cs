using Sortie.Agents.Animation;
using Sortie.Engine.Animation;
using Sortie.Game.Combat;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// The script boss's animator: "Idle" (standing with the gun raised) and "Walk", switched by the
/// triggers of the same names. Made once and shared by every script boss.
/// </summary>
internal static class BossAnimations
{
    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Build()
    {
        var rig = BossFigure.Paths;
        var idleClip = HumanoidClips.Aim(rig);
        var walkClip = HumanoidClips.Walk(rig, HumanoidTuning.Default with { WalkLength = 1.1f });
        var c = new AnimatorController("Boss").AddTrigger(BossAIScript.WalkState).AddTrigger(BossAIScript.IdleState);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState(BossAIScript.IdleState, idleClip);
        var walk = layer.AddState(BossAIScript.WalkState, walkClip);
        // In shooting range the script fires both triggers frame after frame: the aim is held for
        // half a pass before the walk may take over, so the boss reads as standing, not twitching.
        idle.AddTransition(walk).WhenTriggered(BossAIScript.WalkState).ExitAt(0.5f).Blend(0.15f);
        walk.AddTransition(idle).WhenTriggered(BossAIScript.IdleState).Blend(0.15f);
        return c;
    }
}
