/*
 * Assembles the reusable object from which damage numbers are made: a centred, unwrapped label
 * with the floating-text and drift behaviours.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Combat;
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Missions;

/// <summary>The template of one damage number, placed just above the crosshair.</summary>
internal static class DamagePopup
{
    public static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("DamagePopup");
        t.AddComponent<WidgetRect>(r => r.Anchor(AnchorPreset.Center, new System.Numerics.Vector2(60f, 70f), new System.Numerics.Vector2(200f, 50f)));
        t.AddComponent<Label>(l => { l.FontSize = 38f; l.Color = MenuTheme.Accent; l.Wrap = false; });
        t.AddComponent<FloatingText>();
        // The drift takes its lifetime from FloatingText's fallback, so the two share one
        // duration.
        t.AddComponent<PopupDrift>(d => d.Lifetime = FloatingText.FallbackLifetime);
        return t;
    }
}
