namespace Sortie.Desktop.Host;

/// <summary>How the desktop host behaves: the video's length and the channel information it answers with.</summary>
public sealed record HostOptions
{
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>The JSON object answered to a channel-information request; null answers "".</summary>
    public string? ChannelJson { get; init; }
}
