namespace Sortie.Engine.Animation;

/// <summary>
/// One animator's run of one layer: the current state, the state it cross-fades to, and the
/// layer's weight. Each frame it steps time, sends events, then looks for a transition to take.
/// </summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        Current = StateCursor.Enter(layer.DefaultState, 0f);
    }

    public AnimatorLayer Layer { get; }
    public float Weight;
    public StateCursor Current;
    public StateCursor Next;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>Changes whenever the state changes, so that work meant for the old state stops.</summary>
    public int Generation { get; private set; }

    public bool InTransition => Next.IsSet;

    /// <summary>How far the cross-fade is, 0 (all current) to 1 (all next).</summary>
    public float FadeProgress => FadeDuration > 0f ? MathUtil.Clamp01(FadeElapsed / FadeDuration) : 1f;

    public void Play(AnimatorState state, float normalizedTime)
    {
        Current = StateCursor.Enter(state, normalizedTime * state.Duration);
        Next = default;
        Generation++;
    }

    /// <summary>Fades from what plays now to <paramref name="state"/>; a fade already running is cut short at its target.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedTime = 0f)
    {
        if (Next.IsSet) Current = Next;
        if (seconds <= 0f || !Current.IsSet) { Play(state, normalizedTime); return; }
        Next = StateCursor.Enter(state, normalizedTime * state.Duration);
        FadeElapsed = 0f;
        FadeDuration = seconds;
        Generation++;
    }

    public void Advance(Animator owner, ParameterSet parameters, float dt)
    {
        Current.Step(dt * SpeedOf(owner, parameters, Current.State));
        if (Next.IsSet)
        {
            Next.Step(dt * SpeedOf(owner, parameters, Next.State));
            FadeElapsed += MathF.Abs(dt);
        }
        int generation = Generation;
        EventDispatcher.Fire(owner, this, Current);
        if (Generation != generation || !owner.IsActiveAndEnabled) return;
        if (Next.IsSet) EventDispatcher.Fire(owner, this, Next);
        if (Generation != generation || !owner.IsActiveAndEnabled) return;
        if (Next.IsSet && FadeElapsed >= FadeDuration) { Current = Next; Next = default; Generation++; }
        if (!Next.IsSet) TakeTransition(parameters);
    }

    private static float SpeedOf(Animator owner, ParameterSet parameters, AnimatorState? state)
    {
        if (state == null) return 0f;
        return state.SpeedParameter == null ? state.Speed : state.Speed * parameters.SpeedFactor(owner, state.SpeedParameter);
    }

    /// <summary>Takes the first transition that may fire: from any state first, then the current state's own.</summary>
    private void TakeTransition(ParameterSet parameters)
    {
        var any = Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == Current.State && !t.CanTransitionToSelf) continue;
            if (Fires(t, parameters)) { Begin(t, parameters); return; }
        }
        var own = Current.State?.Transitions;
        if (own == null) return;
        for (int i = 0; i < own.Count; i++)
            if (Fires(own[i], parameters)) { Begin(own[i], parameters); return; }
    }

    private bool Fires(AnimatorTransition t, ParameterSet parameters)
    {
        if (t.Destination.Layer != Layer) return false;
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        if (t.HasExitTime && !Current.ReachedExitTime(t.ExitTime)) return false;
        return parameters.AllHold(t);
    }

    private void Begin(AnimatorTransition t, ParameterSet parameters)
    {
        parameters.ConsumeTriggers(t);
        CrossFade(t.Destination, t.Duration);
    }
}
