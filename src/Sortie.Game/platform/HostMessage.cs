namespace Sortie.Game.Platform;

/// <summary>A named message from the host to a scene object, addressed by its object name.</summary>
public readonly record struct HostMessage(string ObjectName, string Method, string Argument);
