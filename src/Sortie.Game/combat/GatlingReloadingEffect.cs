/*
 * Each public method hands one clip to ReloadSound.Play, together with the audio source that
 * Started looks up once by tag.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Game.Combat;

/// <summary>The Gatling gun's reload clips, played by the reload animation's events in reload order.</summary>
public sealed class GatlingReloadingEffect : Behaviour
{
    public AudioSource? source;
    /// <summary>
    /// The trailing underscore keeps lock_ apart from the C# keyword lock.
    /// </summary>
    public AudioClip? open, bulletOut, bulletIn, lock_, ready;

    protected override void Started() => source = SceneObject.FindWithTag(ReloadSound.SourceTag)?.GetComponent<AudioSource>();

    public void Open() => ReloadSound.Play(source, open);
    public void BulletsOut() => ReloadSound.Play(source, bulletOut);
    public void BulletsIn() => ReloadSound.Play(source, bulletIn);
    public void Lock() => ReloadSound.Play(source, lock_);
    public void Ready() => ReloadSound.Play(source, ready);
}
