namespace Sortie.Fps.Events;

/// <summary>
/// A request that one component answers (next weapon, automatic reload …): the answer says whether
/// it was carried out. With no answerer the attempt fails.
/// </summary>
public sealed class Attempt
{
    private Func<bool>? answer;

    public Attempt(string name) { Name = name; }

    public string Name { get; }

    /// <summary>Sets the one answerer, replacing an earlier one.</summary>
    public void Answer(Func<bool> handler) => answer = handler;

    public bool Try() => answer?.Invoke() ?? false;
}

/// <summary>A request with an argument (wield by name).</summary>
public sealed class Attempt<T>
{
    private Func<T, bool>? answer;

    public Attempt(string name) { Name = name; }

    public string Name { get; }

    public void Answer(Func<T, bool> handler) => answer = handler;

    public bool Try(T argument) => answer?.Invoke(argument) ?? false;
}
