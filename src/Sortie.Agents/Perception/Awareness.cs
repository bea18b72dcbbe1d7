namespace Sortie.Agents.Perception;

/// <summary>How far an enemy has taken in its target: not at all, taking it in (its reaction time), or fighting it.</summary>
public enum AwarenessLevel
{
    Unaware,
    Noticing,
    Aware,
}

/// <summary>
/// One enemy's awareness of its target. Seeing it starts the reaction time (noticing); when that
/// has run the enemy is aware and may shoot. An enemy that has once heard or seen its target is
/// alerted and reacts quicker the next time. Used by the agents' brain and by the game's own enemies.
/// </summary>
[Engine.CopiedWithTemplate]
public sealed class Awareness
{
    public AwarenessLevel Level { get; private set; }
    public bool IsAware => Level == AwarenessLevel.Aware;
    public bool IsNoticing => Level == AwarenessLevel.Noticing;
    /// <summary>Has heard or seen its target before.</summary>
    public bool IsAlerted { get; private set; }
    /// <summary>The reaction being waited for, in seconds, and how much of it is left.</summary>
    public float ReactionTime { get; private set; }
    public float ReactionLeft { get; private set; }
    /// <summary>0 when noticing starts, 1 when aware.</summary>
    public float NoticeProgress => IsAware ? 1f : IsNoticing && ReactionTime > 0f ? 1f - ReactionLeft / ReactionTime : 0f;

    /// <summary>Starts the reaction (the slower one unless alerted); nothing when already noticing or aware.</summary>
    public void Notice(float reactionTime, float alertReactionTime)
    {
        if (Level != AwarenessLevel.Unaware) return;
        Level = AwarenessLevel.Noticing;
        ReactionTime = MathF.Max(0f, IsAlerted ? MathF.Min(alertReactionTime, reactionTime) : reactionTime);
        ReactionLeft = ReactionTime;
        IsAlerted = true;
    }

    /// <summary>Runs the reaction; true in the call that makes the enemy aware.</summary>
    public bool Advance(float deltaTime)
    {
        if (!IsNoticing) return false;
        ReactionLeft -= deltaTime;
        if (ReactionLeft > 0f) return false;
        BecomeAware();
        return true;
    }

    /// <summary>Aware at once (told by its squad, or its reaction has run).</summary>
    public void BecomeAware()
    {
        Level = AwarenessLevel.Aware;
        ReactionLeft = 0f;
        IsAlerted = true;
    }

    /// <summary>Heard something: not aware, but the next reaction is the quicker one.</summary>
    public void Alert() => IsAlerted = true;

    /// <summary>Lost the target: unaware again, still alerted.</summary>
    public void Forget()
    {
        Level = AwarenessLevel.Unaware;
        ReactionLeft = 0f;
    }
}
