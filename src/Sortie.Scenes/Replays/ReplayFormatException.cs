namespace Sortie.Scenes.Replays;

/// <summary>A replay file that cannot be played: not a replay, damaged, or of another version; the message says which.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
