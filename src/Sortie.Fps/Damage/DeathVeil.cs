using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Fps.Damage;

/// <summary>
/// A dark red veil over the whole view that thickens as the player dies: the world darkens and its
/// colours drain toward <see cref="Tint"/> over <see cref="Seconds"/>, then it stays. One image
/// stretched over the HUD canvas, behind the HUD's own pieces; hidden while the player lives.
/// </summary>
public sealed class DeathVeil : Behaviour
{
    private float deadFor = -1f;

    /// <summary>The player's health; found on the player when not set.</summary>
    public DamageHandler? Health;
    /// <summary>The stretched image; the veil's own when not set.</summary>
    public Image? Target;
    public Color Tint = new(0.16f, 0.01f, 0.01f, 1f);
    /// <summary>How thick the veil ends, and how long it takes to get there.</summary>
    public float MaxAlpha = 0.72f;
    public float Seconds = 1.5f;

    /// <summary>How thick the veil is now (0 to <see cref="MaxAlpha"/>).</summary>
    public float Alpha { get; private set; }

    protected override void Started()
    {
        Target ??= GetComponent<Image>();
        Health ??= FindObjectOfType<PlayerDamageHandler>();
        Show();
    }

    protected override void Tick()
    {
        bool dead = Health is { IsDestroyed: false, IsDead: true };
        deadFor = dead ? MathF.Max(0f, deadFor) + DeltaTime : -1f;
        float t = dead ? MathUtil.Clamp01(deadFor / Seconds) : 0f;
        // Quick at first, as the blow lands, then slowly to its end.
        float alpha = MaxAlpha * (1f - (1f - t) * (1f - t));
        if (alpha == Alpha) return; // the living player's frames: nothing to change
        Alpha = alpha;
        Show();
    }

    private void Show()
    {
        if (Target == null) return;
        Target.Enabled = Alpha > 0f;
        Target.Color = Tint with { A = Tint.A * Alpha };
    }
}
