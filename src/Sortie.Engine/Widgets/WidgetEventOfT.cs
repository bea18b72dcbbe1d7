namespace Sortie.Engine.Widgets;

/// <summary>
/// A widget event with a value (a slider's new value, a toggle's state). A method bound by name
/// receives the value when it takes one parameter, or is called without it when it takes none.
/// </summary>
[CopiedWithTemplate]
public sealed class WidgetEvent<T>
{
    private readonly List<WidgetBinding> bindings = new();

    public int Count => bindings.Count;

    public void Add(Action<T> handler) => bindings.Add(WidgetBinding.ForDelegate(handler, v => handler((T)v!)));
    public void Add(Action handler) => bindings.Add(WidgetBinding.ForDelegate(handler, _ => handler()));

    /// <summary>Binds the method of that name on <paramref name="target"/>, with one parameter of the value's type or none.</summary>
    public void Add(Behaviour? target, string? method)
    {
        if (WidgetBinding.CanBind(target, method)) bindings.Add(WidgetBinding.ForMethod(target!, method!));
    }

    public bool Remove(Delegate handler) => bindings.RemoveAll(b => Equals(b.Handler, handler)) > 0;
    public bool Remove(Behaviour target, string method) => bindings.RemoveAll(b => b.Target == target && b.Method == method) > 0;
    public void Clear() => bindings.Clear();

    public void Invoke(T value) => WidgetBinding.InvokeAll(bindings, value, null, "event");

    internal void Invoke(T value, Component source, string eventName) => WidgetBinding.InvokeAll(bindings, value, source, eventName);
}
