namespace Sortie.Engine.Settings;

/// <summary>What the player should be told about the profile.</summary>
public enum ProfileCondition
{
    /// <summary>Some values could not be read; the others were kept and the bad ones start again.</summary>
    Repaired,
    /// <summary>The profile could not be read; the newest good backup took its place.</summary>
    RestoredFromBackup,
    /// <summary>Neither the profile nor a backup could be read; a fresh profile starts.</summary>
    Reset,
    /// <summary>Changes cannot be written to the data folder; they last only for this run.</summary>
    NotSaved,
}

/// <summary>A condition of the profile and a line of detail for the log (paths, reasons).</summary>
public sealed record ProfileNotice(ProfileCondition Condition, string Detail);
