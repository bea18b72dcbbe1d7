namespace Sortie.Engine;

/// <summary>
/// Storage for a static instance field that belongs to the running game, so two runtimes in one
/// process never see each other's instances. Declare one per static and wrap it in a property.
/// </summary>
public sealed class RuntimeStatic<T> where T : class
{
    public T? Value
    {
        get => GameRuntime.CurrentOrNull?.Statics.TryGetValue(this, out var v) == true ? (T?)v : null;
        set
        {
            var statics = GameRuntime.Current.Statics;
            if (value == null) statics.Remove(this);
            else statics[this] = value;
        }
    }
}
