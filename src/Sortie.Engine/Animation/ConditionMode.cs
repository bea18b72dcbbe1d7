namespace Sortie.Engine.Animation;

/// <summary>What a transition's condition asks of its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true (or a trigger is set).</summary>
    IsTrue,

    /// <summary>A bool is false (or a trigger is not set).</summary>
    IsFalse,

    /// <summary>A trigger is set; taking the transition resets it.</summary>
    Triggered,

    /// <summary>A float or int is greater than the threshold.</summary>
    Greater,

    /// <summary>A float or int is less than the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equal,
}
