namespace Sortie.Engine.Widgets;

/// <summary>
/// An event of a widget (a button's click) that scene builders bind operations to, by delegate or
/// by target behaviour and method name. Bindings by name survive template copies: the copy's event
/// calls the copy's behaviour. A handler that throws is logged and the next one still runs.
/// </summary>
[CopiedWithTemplate]
public sealed class WidgetEvent
{
    private readonly List<WidgetBinding> bindings = new();

    public int Count => bindings.Count;

    public void Add(Action handler) => bindings.Add(WidgetBinding.ForDelegate(handler, _ => handler()));

    /// <summary>Binds the method of that name (no parameter) on <paramref name="target"/>.</summary>
    public void Add(Behaviour? target, string? method)
    {
        if (WidgetBinding.CanBind(target, method)) bindings.Add(WidgetBinding.ForMethod(target!, method!));
    }

    public bool Remove(Action handler) => bindings.RemoveAll(b => Equals(b.Handler, handler)) > 0;
    public bool Remove(Behaviour target, string method) => bindings.RemoveAll(b => b.Target == target && b.Method == method) > 0;
    public void Clear() => bindings.Clear();

    /// <summary>Runs every bound operation in the order they were added.</summary>
    public void Invoke() => WidgetBinding.InvokeAll(bindings, null, null, "event");

    internal void Invoke(Component source, string eventName) => WidgetBinding.InvokeAll(bindings, null, source, eventName);
}
