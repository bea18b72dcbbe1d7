namespace Sortie.Engine;

/// <summary>What a routine yields to wait. <c>yield return null</c> waits one frame as well.</summary>
public abstract class Wait
{
    /// <summary>Waits until the next frame.</summary>
    public static readonly Wait NextFrame = new Frame();

    /// <summary>Waits seconds of game time (held while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits seconds of unscaled time, which runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeSeconds(seconds);

    public static Wait Until(Func<bool> condition) => new Condition(condition, true);
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>True while the wait runs on when the time scale is 0.</summary>
    internal virtual bool Unscaled => false;

    /// <summary>Called when the routine yields this wait.</summary>
    internal virtual void Begin(GameClock clock) { }
    internal abstract bool Done(GameClock clock);

    private sealed class Frame : Wait
    {
        internal override bool Done(GameClock clock) => true;
    }

    private sealed class GameSeconds(float seconds) : Wait
    {
        private float until;
        internal override void Begin(GameClock clock) => until = clock.Time + seconds;
        internal override bool Done(GameClock clock) => clock.Time >= until;
    }

    private sealed class RealTimeSeconds(float seconds) : Wait
    {
        private float until;
        internal override bool Unscaled => true;
        internal override void Begin(GameClock clock) => until = clock.UnscaledTime + seconds;
        internal override bool Done(GameClock clock) => clock.UnscaledTime >= until;
    }

    private sealed class Condition(Func<bool> condition, bool until) : Wait
    {
        internal override bool Done(GameClock clock) => condition() == until;
    }
}
