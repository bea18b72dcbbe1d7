namespace Sortie.Engine.Widgets;

/// <summary>
/// One operation bound to a widget event: a delegate, or a method named on a target behaviour.
/// A template copy duplicates it and points the target at the copy's own behaviour; a delegate is
/// shared by copies as it is.
/// </summary>
[CopiedWithTemplate]
internal sealed class WidgetBinding
{
    public Behaviour? Target;
    public string? Method;
    public Delegate? Handler;
    public Action<object?>? Call;

    public static WidgetBinding ForDelegate(Delegate handler, Action<object?> call) => new() { Handler = handler, Call = call };
    public static WidgetBinding ForMethod(Behaviour target, string method) => new() { Target = target, Method = method };

    /// <summary>Whether a binding by name can be made; a missing target or name is logged and skipped.</summary>
    public static bool CanBind(Behaviour? target, string? method)
    {
        if (target != null && !string.IsNullOrEmpty(method)) return true;
        Write(target, $"widget event: cannot bind method \"{method}\" to {(target == null ? "a missing target" : target.ToString())}");
        return false;
    }

    /// <summary>Runs every binding in order; a failing one is logged and the rest still run.</summary>
    public static void InvokeAll(List<WidgetBinding> bindings, object? argument, Component? source, string eventName)
    {
        if (bindings.Count == 0) return;
        foreach (var binding in bindings.ToArray()) binding.Invoke(argument, source, eventName);
    }

    private void Invoke(object? argument, Component? source, string eventName)
    {
        if (Call != null)
        {
            try { Call(argument); }
            catch (Exception e) { Write(source, $"exception in a handler of {Describe(source)}.{eventName}: {e}"); }
            return;
        }
        if (Target == null || Target.IsDestroyed)
            Write(source, $"{Describe(source)}.{eventName}: the target of {Method} is gone");
        else if (!Messages.Invoke(Target, Method!, argument, out _))
            Write(source, $"{Describe(source)}.{eventName}: {Target} has no method {Method}");
    }

    private static string Describe(Component? source) => source?.ToString() ?? "widget event";

    private static void Write(Component? source, string line)
    {
        var runtime = source?.ObjectOrNull?.Runtime ?? GameRuntime.CurrentOrNull;
        if (runtime != null) runtime.Log.Write(line);
        else Log.Line(line);
    }
}
