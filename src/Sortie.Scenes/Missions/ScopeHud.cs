using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The scope: the overlay picture on a canvas under the HUD, and the magnification slider on the HUD, both shown while zoomed.</summary>
internal static class ScopeHud
{
    /// <summary>The slider's range in degrees of field of view, wider than the scope's own limits.</summary>
    public const float SliderMin = 5f, SliderMax = 75f;

    public static SniperScript Build(SceneObject canvas, SceneObject root, PlayerRig player)
    {
        // Under the touch buttons and the level's objective controls: they stay usable while zoomed.
        var scopeCanvas = Canvas("ScopeCanvas", sortOrder: HudStyles.TouchSortOrder - 1);
        var overlay = Panel("ScopeOverlay", scopeCanvas, Fill, Sortie.Engine.Rendering.Color.White, WeaponHudArt.Scope);
        overlay.RaycastTarget = false;
        // Hidden until the player zooms: its canvas is not the HUD's, so nothing else hides it (the opening flight).
        overlay.Object.SetActive(false);
        var slider = Slider(root);
        var sniper = root.AddComponent<SniperScript>(s =>
        {
            s.zoomAdjuster = slider;
            s.m_Player = player.Hub;
            s.m_camera = player.Camera;
            s.scopeOverlay = overlay.Object;
        });
        slider.ValueChanged.Add(_ => sniper.ScopeZoomAdjuster());
        root.AddComponent<ScopeView>(v =>
        {
            v.player = player.Hub;
            v.overlay = overlay.Object;
            v.slider = slider;
        });
        return sniper;
    }

    // Top is the strongest magnification (the narrowest view).
    private static Slider Slider(SceneObject root)
    {
        var track = Panel("ZoomAdjuster", root, At(AnchorPreset.MiddleRight, -142, 0, 28, 360), MenuTheme.SteelLight.WithAlpha(0.9f));
        var fill = Panel("Fill", track.Object, r => r.Stretch(6, 0, 6, 0), MenuTheme.Accent.WithAlpha(0.8f));
        fill.RaycastTarget = false;
        var handle = Panel("Handle", track.Object, r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(44f, 24f)), MenuTheme.Ink);
        handle.RaycastTarget = false;
        Value("More", track.Object, At(AnchorPreset.TopCenter, 0, 24, 40, 30), "+", 28f, MenuTheme.Ink);
        Value("Less", track.Object, At(AnchorPreset.BottomCenter, 0, -24, 40, 30), "-", 28f, MenuTheme.Ink);
        Value("Caption", track.Object, At(AnchorPreset.BottomCenter, 0, -58, 70, 24), "[Wheel]", 14f, MenuTheme.MutedInk);
        return track.Object.AddComponent<Slider>(s =>
        {
            s.Direction = SliderDirection.TopToBottom;
            s.FillRect = fill.GetComponent<WidgetRect>();
            s.HandleRect = handle.GetComponent<WidgetRect>();
            s.MinValue = SliderMin;
            s.MaxValue = SliderMax;
            s.SetValueWithoutNotify(15f);
        });
    }
}
