namespace Sortie.Engine.Audio;

/// <summary>The mixer's volume groups: a source belongs to one.</summary>
public enum AudioGroup
{
    Effects = 0,
    Music = 1,
}
