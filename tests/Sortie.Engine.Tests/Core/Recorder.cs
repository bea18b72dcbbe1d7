/*
 * Turns call order into text that tests can compare: each override appends "label.call" to a list,
 * and recorders given the same list produce one interleaved sequence.
 */
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder>? OnTick;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Created() => Note("Created");
    protected internal override void Activated() => Note("Activated");
    protected internal override void Started() => Note("Started");
    /// <summary>
    /// The note is written before the hook runs, so whatever the hook causes appears after this
    /// Tick.
    /// </summary>
    protected internal override void Tick() { Note("Tick"); OnTick?.Invoke(this); }
    protected internal override void LateTick() => Note("LateTick");
    protected internal override void PhysicsTick() => Note("PhysicsTick");
    protected internal override void Deactivated() => Note("Deactivated");
    protected internal override void Destroyed() => Note("Destroyed");

    /// <summary>
    /// Label and journal are set in the callback because Created can run inside AddComponent; set
    /// afterwards, that entry would miss the shared list.
    /// </summary>
    public static Recorder On(SceneObject obj, string label, List<string> journal) =>
        obj.AddComponent<Recorder>(r => { r.Label = label; r.Journal = journal; });
}
