using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Combat;

/// <summary>
/// A damage number rises and fades; numbers of quick hits fan out side by side so they stay
/// readable. The fan is a fixed cycle, not a random draw, so it leaves the game's random untouched.
/// </summary>
public sealed class PopupDrift : Behaviour
{
    private static readonly Vector2[] Fan = { new(0f, 0f), new(85f, 24f), new(-85f, 12f), new(42f, 48f), new(-42f, 36f) };
    private static readonly SceneCounter next = new();

    public float RisePerSecond = 70f;
    public float Lifetime = 0.8f;
    private WidgetRect? rect;
    private Label? label;
    private float age;

    protected override void Started()
    {
        rect = GetComponent<WidgetRect>();
        label = GetComponent<Label>();
        int n = next.Next(Object.Scene);
        if (rect != null) rect.AnchoredPosition += Fan[n % Fan.Length];
    }

    protected override void LateTick()
    {
        age += DeltaTime;
        if (rect != null) rect.AnchoredPosition += new Vector2(0f, RisePerSecond * DeltaTime);
        if (label != null) label.Color = label.Color.WithAlpha(MathUtil.Clamp01(1.4f - age / Lifetime));
    }
}
