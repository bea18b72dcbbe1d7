using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;

namespace Sortie.Game.Objectives;

/// <summary>
/// Dims the waypoint guidance while the crosshair tracks an enemy: the guidance sits just above the
/// crosshair, where the head of a nearby enemy shows, and in a fight the enemy matters more.
/// </summary>
public sealed class GuidanceFade : Behaviour
{
    public const float FightAlpha = 0.25f;
    public const float FadeSpeed = 6f;

    private readonly List<(Image Image, float Alpha)> images = new();
    private readonly List<(Label Label, float Alpha)> labels = new();
    private TouchCrosshair? crosshair;

    /// <summary>Whether a fight is on; by default, whether the player's crosshair tracks an enemy.</summary>
    public Func<bool>? InFight { get; set; }

    /// <summary>The share of its own opacity the guidance shows now (1 out of a fight).</summary>
    public float Opacity { get; private set; } = 1f;

    protected override void Started()
    {
        foreach (var image in GetComponentsInChildren<Image>(true)) images.Add((image, image.Color.A));
        foreach (var label in GetComponentsInChildren<Label>(true)) labels.Add((label, label.Color.A));
    }

    protected override void Tick()
    {
        float target = (InFight?.Invoke() ?? CrosshairTracks()) ? FightAlpha : 1f;
        float step = FadeSpeed * DeltaTime;
        float next = Opacity < target ? MathF.Min(target, Opacity + step) : MathF.Max(target, Opacity - step);
        if (next == Opacity) return;
        Opacity = next;
        foreach (var (image, alpha) in images) image.Color = image.Color.WithAlpha(alpha * Opacity);
        foreach (var (label, alpha) in labels) label.Color = label.Color.WithAlpha(alpha * Opacity);
    }

    private bool CrosshairTracks()
    {
        crosshair ??= FindObjectOfType<TouchCrosshair>();
        return crosshair is { IsTracking: true };
    }
}
