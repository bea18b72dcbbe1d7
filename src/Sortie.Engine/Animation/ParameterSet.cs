/*
 * Keeps an animator's parameter values in an array parallel to the controller's parameter list, so
 * the index a name resolves to also picks its value. Getters and setters go through Find, which
 * checks the type too; on a miss they return a default or skip the write, and Warn logs it.
 * LayerPlayback asks AllHold whether a transition may fire, then calls ConsumeTriggers before
 * starting the fade; those two look names up directly and stay silent on a miss.
 */
namespace Sortie.Engine.Animation;

/// <summary>One animator's values of its controller's parameters, and the tests transitions make of them.</summary>
internal sealed class ParameterSet
{
    /// <summary>
    /// The parameter's type decides which field counts; Bool also carries a trigger's set state.
    /// </summary>
    private struct Value
    {
        public bool Bool;
        public int Int;
        public float Float;
    }

    private readonly AnimatorController controller;
    private Value[] values;
    private HashSet<string>? warned;

    public ParameterSet(AnimatorController controller)
    {
        this.controller = controller;
        // Sized once, so a parameter added to the controller later has no slot here until a new
        // set is built and filled by CopyFrom.
        values = new Value[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var p = controller.Parameters[i];
            values[i] = new Value { Bool = p.DefaultBool, Int = p.DefaultInt, Float = p.DefaultFloat };
        }
    }

    /// <summary>Keeps the values of the parameters both sets know (after the controller grew, or on a copy).</summary>
    public void CopyFrom(ParameterSet other)
    {
        // Bounded by the other set's slots, not its controller's list, which may have grown since
        // that set was made.
        for (int i = 0; i < other.values.Length; i++)
        {
            // Matched by name because the same parameter can sit at another index in this
            // controller.
            int j = controller.IndexOfParameter(other.controller.Parameters[i].Name);
            if (j >= 0 && controller.Parameters[j].Type == other.controller.Parameters[i].Type) values[j] = other.values[i];
        }
    }

    public ParameterSet Clone()
    {
        var copy = (ParameterSet)MemberwiseClone();
        // MemberwiseClone shares the array, so without this copy a write to one set would show in
        // the other.
        copy.values = (Value[])values.Clone();
        copy.warned = null;
        return copy;
    }

    public bool GetBool(Animator owner, string name) => Find(owner, name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger) is int i && values[i].Bool;
    public float GetFloat(Animator owner, string name) => Find(owner, name, AnimatorParameterType.Float) is int i ? values[i].Float : 0f;
    public int GetInt(Animator owner, string name) => Find(owner, name, AnimatorParameterType.Int) is int i ? values[i].Int : 0;

    /// <summary>
    /// The type must match exactly: setting a trigger as a Bool only warns.
    /// </summary>
    public void SetBool(Animator owner, string name, bool value, AnimatorParameterType type)
    {
        if (Find(owner, name, type) is int i) values[i].Bool = value;
    }

    public void SetFloat(Animator owner, string name, float value)
    {
        if (Find(owner, name, AnimatorParameterType.Float) is int i) values[i].Float = value;
    }

    public void SetInt(Animator owner, string name, int value)
    {
        if (Find(owner, name, AnimatorParameterType.Int) is int i) values[i].Int = value;
    }

    /// <summary>A float parameter's value for a state's speed; 1 when the name is unknown.</summary>
    public float SpeedFactor(Animator owner, string name) => Find(owner, name, AnimatorParameterType.Float) is int i ? values[i].Float : 1f;

    /// <summary>
    /// True for an empty condition list; LayerPlayback lets such a transition through only if it
    /// has an exit time.
    /// </summary>
    public bool AllHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int c = 0; c < conditions.Count; c++)
            if (!Holds(conditions[c])) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        int i = controller.IndexOfParameter(c.Parameter);
        if (i < 0 || !c.Fits(controller.Parameters[i].Type)) return false; // reported once by the controller check
        ref var v = ref values[i];
        bool isInt = controller.Parameters[i].Type == AnimatorParameterType.Int;
        // Ints are compared with the unrounded threshold, so 3 is Greater than 2.5, while Equal
        // rounds it first, halves going to the even number: 2.5 matches 2.
        return c.Mode switch
        {
            ConditionMode.IsTrue or ConditionMode.Triggered => v.Bool,
            ConditionMode.IsFalse => !v.Bool,
            ConditionMode.Greater => isInt ? v.Int > c.Threshold : v.Float > c.Threshold,
            ConditionMode.Less => isInt ? v.Int < c.Threshold : v.Float < c.Threshold,
            _ => v.Int == (int)MathF.Round(c.Threshold),
        };
    }

    /// <summary>Resets the triggers a taken transition tested.</summary>
    public void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            int i = controller.IndexOfParameter(c.Parameter);
            // The condition's mode is not looked at; a trigger tested with IsFalse was already
            // unset.
            if (i >= 0 && controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i].Bool = false;
        }
    }

    private int? Find(Animator owner, string name, AnimatorParameterType type, AnimatorParameterType alsoType = (AnimatorParameterType)(-1))
    {
        int i = controller.IndexOfParameter(name);
        if (i >= 0 && (controller.Parameters[i].Type == type || controller.Parameters[i].Type == alsoType)) return i;
        Warn(owner, name, i < 0 ? "has no parameter" : $"has no {type} parameter (it is {controller.Parameters[i].Type})");
        return null;
    }

    // Parameters are set every frame, so a wrong name is said once per animator, not sixty times a second.
    private void Warn(Animator owner, string name, string what)
    {
        warned ??= new HashSet<string>();
        // Keyed by name alone, so a second, different complaint about the same name is not logged.
        if (warned.Add(name)) owner.Runtime.Log.Write($"animator on {owner.Name} (controller {controller.Name}) {what} {name}");
    }
}
