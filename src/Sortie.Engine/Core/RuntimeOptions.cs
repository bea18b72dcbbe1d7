using Sortie.Engine.Settings;

namespace Sortie.Engine;

/// <summary>How a runtime is set up: its seed, settings store and log.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    public ISettingsStore? Settings { get; init; }
    public bool LogToConsole { get; init; }
    public bool CaptureLog { get; init; } = true;
    public string? LogFile { get; init; }
}
