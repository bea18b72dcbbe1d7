namespace Sortie.Engine.Audio;

/// <summary>
/// The ears: 3D sources are heard from this object's position and turned by its right vector. The
/// newest active listener is the one used; with none, 3D sources play as 2D at full volume.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void Activated() => Runtime.Audio.AddListener(this);

    protected internal override void Deactivated() => Runtime.Audio.RemoveListener(this);
}
