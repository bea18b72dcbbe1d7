/*
 * Keeps level 1's HUD, player, targets and grenade inactive from Started on, then leaves the pace
 * to outside callers, each public method being one cue of the opening. The cues share no state, so
 * nothing here enforces their order.
 */
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Audio;

namespace Sortie.Game.Mission;

/// <summary>Level 1's opening: hides the HUD, the player, the targets and the grenade; animation events drive the rest.</summary>
public sealed class LevelOneManager : Behaviour
{
    public Animator? jack;
    public SceneObject? PathAnimator;
    public SceneObject? UI;
    public SceneObject? player;
    public SceneObject? targets;
    public SceneObject? grenade;
    public AudioSource? source;
    public AudioClip? breathigSound;
    public AudioClip? jumpSoundEffect;

    protected override void Started()
    {
        grenade?.SetActive(false);
        UI?.SetActive(false);
        player?.SetActive(false);
        targets?.SetActive(false);
    }

    public void TriggerIdleAnimation() => jack?.SetTrigger("Idle1");

    /// <summary>
    /// Only activates PathAnimator; the four objects hidden in Started stay hidden as far as this
    /// class is concerned.
    /// </summary>
    public void SwitchToFirstPerson() => PathAnimator?.SetActive(true);

    public void PlayBreathingSoundEffect() => source?.PlayOneShot(breathigSound);

    public void JumpOnFloorSoundEffect() => source?.PlayOneShot(jumpSoundEffect);
}
