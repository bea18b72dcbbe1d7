namespace Sortie.Desktop.Host;

/// <summary>An alert shown as a short notice at the top of the window.</summary>
public sealed class HostNotice
{
    public const float ShortLifetime = 2.5f;
    /// <summary>Longer notices are cut here: a host's text must never swamp the screen.</summary>
    public const int MostCharacters = 120;

    public HostNotice(string text, float lifetime = ShortLifetime)
    {
        Text = text.Length > MostCharacters ? text[..(MostCharacters - 1)] + "…" : text;
        Lifetime = lifetime;
    }

    public string Text { get; }
    public float Lifetime { get; }
    public float Age { get; set; }
    public bool Expired => Age >= Lifetime;

    /// <summary>1 while fresh, fading to 0 over the last half second.</summary>
    public float Opacity => MathF.Min(1f, (Lifetime - Age) / 0.5f);
}
