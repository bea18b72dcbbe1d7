using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Fps.Damage;

/// <summary>
/// The red edges that flash on the HUD when the player is hurt and fade away. It drives an Image
/// (a picture of red edges stretched over the HUD canvas) through its colour's alpha; with
/// <see cref="DrawFlag"/> off nothing is drawn at all.
/// </summary>
public class DamageOverlay : Behaviour
{
    private DamageHandler? watched;

    /// <summary>Whether the overlay draws; the game switches it off on the failure screen.</summary>
    public bool DrawFlag = true;
    /// <summary>The player's health it reacts to; found on the player when not set.</summary>
    public DamageHandler? Health;
    /// <summary>The image that shows the edges; the overlay's own when not set.</summary>
    public Image? Target;
    /// <summary>Images that show the edges in parts (bands round a clear middle), driven like <see cref="Target"/>.</summary>
    public IReadOnlyList<Image> Parts = [];
    public Color Tint = new(0.8f, 0f, 0f, 1f);
    /// <summary>Alpha a hit adds per point of damage, and the most it reaches.</summary>
    public float AlphaPerDamage = 0.03f;
    public float MaxAlpha = 0.8f;
    /// <summary>Alpha lost per second.</summary>
    public float FadeSpeed = 0.6f;

    /// <summary>How strongly the edges show now (0 to <see cref="MaxAlpha"/>).</summary>
    public float Alpha { get; private set; }

    protected override void Started()
    {
        Target ??= GetComponent<Image>();
        Health ??= FindObjectOfType<PlayerDamageHandler>();
        Watch(Health);
        Show();
    }

    protected override void Destroyed() => Watch(null);

    /// <summary>Makes the edges flash by <paramref name="damage"/> points of hurt.</summary>
    public void Flash(float damage)
    {
        if (damage > 0f) Alpha = MathF.Min(MaxAlpha, Alpha + damage * AlphaPerDamage);
    }

    protected override void Tick()
    {
        Alpha = MathF.Max(0f, Alpha - FadeSpeed * DeltaTime);
        Show();
    }

    private void Show()
    {
        if (Target != null) Show(Target);
        foreach (var part in Parts) Show(part);
    }

    private void Show(Image image)
    {
        image.Enabled = DrawFlag && Alpha > 0f;
        image.Color = Tint with { A = Tint.A * Alpha };
    }

    private void Watch(DamageHandler? health)
    {
        if (watched != null) watched.Damaged -= OnDamaged;
        watched = health;
        if (watched != null) watched.Damaged += OnDamaged;
    }

    private void OnDamaged(DamageInfo hit) => Flash(hit.Amount);
}
