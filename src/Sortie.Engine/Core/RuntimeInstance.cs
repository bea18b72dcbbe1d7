namespace Sortie.Engine;

/// <summary>
/// The storage of a static instance property that belongs to the running game (see
/// <see cref="RuntimeStatic{T}"/>): empty when never set, set to null, or destroyed, as the
/// game's static instances are read.
/// </summary>
public sealed class RuntimeInstance<T> where T : Component
{
    private readonly RuntimeStatic<T> slot = new();

    public T? Value
    {
        get => slot.Value is { IsDestroyed: false } live ? live : null;
        set => slot.Value = value;
    }
}
