/*
 * Each public method pairs one reload step with its own clip and passes it to ReloadSound.Play,
 * and they share the source found in Started.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Game.Combat;

/// <summary>The machine guns' reload clips, played by the reload animation's events in reload order.</summary>
public sealed class MachineGunReloadingEffect : Behaviour
{
    public AudioSource? source;
    public AudioClip? magzineUp, bulletOut, bulletIn, magzineDown, ready;

    /// <summary>
    /// Runs once and replaces any source set earlier, leaving null when the tagged object is
    /// missing or has no AudioSource.
    /// </summary>
    protected override void Started() => source = SceneObject.FindWithTag(ReloadSound.SourceTag)?.GetComponent<AudioSource>();

    public void Up() => ReloadSound.Play(source, magzineUp);
    public void BulletsOut() => ReloadSound.Play(source, bulletOut);
    public void BulletsIn() => ReloadSound.Play(source, bulletIn);
    public void down() => ReloadSound.Play(source, magzineDown);
    public void Ready() => ReloadSound.Play(source, ready);
}
