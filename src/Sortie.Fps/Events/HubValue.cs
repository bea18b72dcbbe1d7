namespace Sortie.Fps.Events;

/// <summary>
/// A value of the player that one component provides (current weapon name, rotation …) and others
/// read or write. Without a provider it holds its own stored value.
/// </summary>
public sealed class HubValue<T>
{
    private Func<T>? getter;
    private Action<T>? setter;
    private T stored;

    public HubValue(string name, T initial)
    {
        Name = name;
        stored = initial;
    }

    public string Name { get; }

    /// <summary>Makes a component the provider of the value.</summary>
    public void Provide(Func<T> get, Action<T>? set = null)
    {
        getter = get;
        setter = set;
    }

    public T Get() => getter != null ? getter() : stored;

    public void Set(T value)
    {
        if (setter != null) setter(value);
        else if (getter == null) stored = value;
    }
}

/// <summary>A one-off notice to every listener (a camera stomp with its strength, a view toggle).</summary>
public sealed class HubMessage<T>
{
    public HubMessage(string name) { Name = name; }

    public string Name { get; }

    public event Action<T>? Received;

    public void Send(T argument) => Received?.Invoke(argument);
}

/// <summary>A one-off notice without an argument.</summary>
public sealed class HubMessage
{
    public HubMessage(string name) { Name = name; }

    public string Name { get; }

    public event Action? Received;

    public void Send() => Received?.Invoke();
}
