namespace Sortie.Engine.Animation;

/// <summary>One test of a transition: a parameter, what is asked of it, and the threshold compared with.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>Whether this mode can test a parameter of that type.</summary>
    internal bool Fits(AnimatorParameterType type) => Mode switch
    {
        ConditionMode.IsTrue or ConditionMode.IsFalse => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
        ConditionMode.Triggered => type == AnimatorParameterType.Trigger,
        ConditionMode.Greater or ConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        _ => type == AnimatorParameterType.Int,
    };
}
