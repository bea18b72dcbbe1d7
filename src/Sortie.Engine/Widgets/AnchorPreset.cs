using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>Where a widget hangs in its parent: a point (anchors and pivot there) or a stretch along one or both axes.</summary>
public enum AnchorPreset
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, Center, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
    StretchTop, StretchMiddle, StretchBottom,
    StretchLeft, StretchCenter, StretchRight,
    StretchAll,
}

internal static class AnchorPresets
{
    /// <summary>Anchor min, anchor max and pivot of each preset (0..1 of the parent, y up).</summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => Point(0f, 1f),
        AnchorPreset.TopCenter => Point(0.5f, 1f),
        AnchorPreset.TopRight => Point(1f, 1f),
        AnchorPreset.MiddleLeft => Point(0f, 0.5f),
        AnchorPreset.Center => Point(0.5f, 0.5f),
        AnchorPreset.MiddleRight => Point(1f, 0.5f),
        AnchorPreset.BottomLeft => Point(0f, 0f),
        AnchorPreset.BottomCenter => Point(0.5f, 0f),
        AnchorPreset.BottomRight => Point(1f, 0f),
        AnchorPreset.StretchTop => (new(0f, 1f), new(1f, 1f), new(0.5f, 1f)),
        AnchorPreset.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.StretchBottom => (new(0f, 0f), new(1f, 0f), new(0.5f, 0f)),
        AnchorPreset.StretchLeft => (new(0f, 0f), new(0f, 1f), new(0f, 0.5f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f), new(0.5f, 0.5f)),
        AnchorPreset.StretchRight => (new(1f, 0f), new(1f, 1f), new(1f, 0.5f)),
        _ => (Vector2.Zero, Vector2.One, new(0.5f, 0.5f)),
    };

    private static (Vector2, Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y), new(x, y));
}
