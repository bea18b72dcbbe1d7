namespace Sortie.Game.Platform;

/// <summary>One cell sent to the host, with its parameter.</summary>
public readonly record struct HostCall(string Cell, string Parameter);
