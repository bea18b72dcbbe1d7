namespace Sortie.Engine.Widgets;

/// <summary>Radio behaviour for the active toggles that name this group: at most one is on.</summary>
public class ToggleGroup : Behaviour
{
    private List<Toggle> toggles = new();

    /// <summary>Whether clicking the toggle that is on may turn it off and leave none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => toggles.Find(t => t.IsOn);

    public bool AnyOn => ActiveToggle != null;

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle keep)
    {
        foreach (var t in toggles.ToArray())
            if (t != keep) t.IsOn = false;
    }

    // The copy's toggles register themselves as they become active.
    protected override void OnCopied() => toggles = new List<Toggle>();
}
