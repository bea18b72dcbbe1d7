using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;
using Sortie.Fps.Events;
using Sortie.Fps.Input;

namespace Sortie.Fps.Hud;

/// <summary>
/// Puts the framework's HUD pieces on a canvas in one call: the death veil and the damage overlay
/// over everything's back, the touch-look control, the touch crosshair in the centre and the weapon strip at the
/// bottom. The factories let a game put its own subclasses in place.
/// </summary>
public sealed class HudBuilder
{
    public Func<SceneObject, TouchCrosshair> Crosshair { get; init; } = o => o.AddComponent<TouchCrosshair>();
    public Func<SceneObject, TouchWeaponScroller> Scroller { get; init; } = o => o.AddComponent<TouchWeaponScroller>();
    public Func<SceneObject, TouchLook> Look { get; init; } = o => o.AddComponent<TouchLook>();
    public bool WithScroller { get; init; } = true;

    public FpsHud Build(Canvas canvas, PlayerEventHub player)
    {
        var veilObject = Piece(canvas, "Death veil", r => r.Stretch());
        veilObject.AddComponent<Image>(i => { i.RaycastTarget = false; i.Enabled = false; });
        var veil = veilObject.AddComponent<DeathVeil>(v => v.Health = player.GetComponent<DamageHandler>());
        var overlay = Piece(canvas, "Damage overlay", r => r.Stretch());
        // Four bands round a clear middle: a flash blends only the pixels it reddens.
        var bands = new List<Image>();
        foreach (var (picture, x, y, w, h) in FpsPictures.DamageEdgeBands())
        {
            var band = new SceneObject("Damage band", overlay);
            band.AddComponent<WidgetRect>(r => { r.AnchorMin = new Vector2(x, 1f - y - h); r.AnchorMax = new Vector2(x + w, 1f - y); r.SizeDelta = Vector2.Zero; r.AnchoredPosition = Vector2.Zero; });
            bands.Add(band.AddComponent<Image>(i => { i.Picture = picture; i.RaycastTarget = false; }));
        }
        var pain = overlay.AddComponent<DamageOverlay>(d => { d.Health = player.GetComponent<DamageHandler>(); d.Parts = bands; });
        var look = Look(Piece(canvas, "Touch look", r => r.Stretch()));
        var cross = Piece(canvas, "Crosshair", r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(48f, 48f)));
        cross.AddComponent<Image>(i => { i.Picture = FpsPictures.Crosshair(); i.RaycastTarget = false; });
        var crosshair = Crosshair(cross);
        crosshair.Player = player;
        crosshair.EnemyCrosshairPicture ??= FpsPictures.EnemyCrosshair();
        TouchWeaponScroller? scroller = null;
        if (WithScroller)
        {
            var strip = Piece(canvas, "Weapon strip", r => r.Anchor(AnchorPreset.BottomCenter, new Vector2(0f, 60f), new Vector2(400f, 100f)));
            strip.AddComponent<Image>(i => i.Color = new Sortie.Engine.Rendering.Color(0f, 0f, 0f, 0.25f));
            scroller = Scroller(strip);
            scroller.Player = player;
        }
        return new FpsHud(pain, look, crosshair, scroller, veil);
    }

    private static SceneObject Piece(Canvas canvas, string name, Action<WidgetRect> place)
    {
        var obj = new SceneObject(name, canvas.Object);
        obj.AddComponent<WidgetRect>(place);
        return obj;
    }
}

/// <summary>The parts of a built HUD.</summary>
public sealed record FpsHud(DamageOverlay Overlay, TouchLook Look, TouchCrosshair Crosshair, TouchWeaponScroller? Scroller, DeathVeil Veil);
