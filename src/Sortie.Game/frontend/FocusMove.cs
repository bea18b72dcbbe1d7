using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>Where a focus goes on an arrow (the nearest target that way) or on Tab (the next in reading order).</summary>
public static class FocusMove
{
    /// <summary>The nearest target whose centre lies in <paramref name="direction"/> (y down) from <paramref name="from"/>; sideways distance counts double. Null when none.</summary>
    public static FocusTarget? Toward(IReadOnlyList<FocusTarget> targets, Vector2 from, Vector2 direction)
    {
        FocusTarget? best = null;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            var d = t.Centre - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2f;
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    /// <summary>The target after (or before) <paramref name="current"/> in reading order, wrapping round.</summary>
    public static FocusTarget? Next(IReadOnlyList<FocusTarget> targets, Selectable? current, bool backward)
    {
        if (targets.Count == 0) return null;
        var order = targets.OrderBy(t => MathF.Round(t.Centre.Y / 8f)).ThenBy(t => t.Centre.X).ToList();
        int at = order.FindIndex(t => t.Widget == current);
        int next = at < 0 ? (backward ? order.Count - 1 : 0) : (at + (backward ? -1 : 1) + order.Count) % order.Count;
        return order[next];
    }

    /// <summary>The target nearest a point (where a focus goes when its widget is gone).</summary>
    public static FocusTarget? Nearest(IReadOnlyList<FocusTarget> targets, Vector2 point) =>
        targets.Count == 0 ? null : targets.MinBy(t => Vector2.DistanceSquared(t.Centre, point));
}
