namespace Sortie.Desktop.Host;

/// <summary>An alert shown as a short notice at the top of the window.</summary>
public sealed class HostNotice
{
    public const float Lifetime = 2.5f;

    public HostNotice(string text) { Text = text; }

    public string Text { get; }
    public float Age { get; set; }
    public bool Expired => Age >= Lifetime;

    /// <summary>1 while fresh, fading to 0 over the last half second.</summary>
    public float Opacity => MathF.Min(1f, (Lifetime - Age) / 0.5f);
}
