namespace Sortie.Desktop.Host;

/// <summary>What the desktop host is showing over the game, one at a time.</summary>
public abstract record HostPanel;

/// <summary>A "rewarded video": a countdown the player can watch to the end or close early.</summary>
public sealed record VideoPanel(string Reason, float Duration) : HostPanel
{
    public float Elapsed { get; set; }
    public float Remaining => MathF.Max(0f, Duration - Elapsed);
    public bool Finished => Elapsed >= Duration;
}

/// <summary>The quit confirmation.</summary>
public sealed record QuitPanel : HostPanel;

/// <summary>A small panel saying what the desktop does instead of a phone-only page.</summary>
public sealed record InfoPanel(string Title, string Body) : HostPanel;
