using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Camera;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>
/// Keeps a mission's view as the settings say, every frame so that a change shows at once (also
/// from the settings screen over the pause panel): the HUD canvases' scale, the camera's normal field
/// of view (stored horizontal, turned into the camera's vertical one for the window's shape) and
/// how strongly blasts and stomps shake the camera (and whether a death's fall rolls the view).
/// </summary>
public sealed class MissionViewSettings : Behaviour
{
    /// <summary>The HUD's canvases (the HUD and its touch buttons), scaled alike.</summary>
    public Canvas[] huds = Array.Empty<Canvas>();
    public FirstPersonCamera? view;
    private float stompShake = -1f, blastShake = -1f;

    protected override void Started()
    {
        if (view == null) return;
        stompShake = view.StompShake;
        blastShake = view.BlastShake;
    }

    protected override void Tick()
    {
        var store = PlayerProfile.Of(Runtime);
        float scale = AccessibilitySettings.HudScale.Read(store) / 100f;
        foreach (var hud in huds)
            if (!hud.IsDestroyed) hud.UserScale = scale;
        if (view is not { IsDestroyed: false } || stompShake < 0f) return;
        float aspect = Runtime.Screen.Height > 0 ? (float)Runtime.Screen.Width / Runtime.Screen.Height : 16f / 9f;
        view.DefaultFieldOfView = VideoSettings.VerticalFieldOfView(VideoSettings.FieldOfView.Read(store), aspect);
        bool reduced = AccessibilitySettings.ReducedShake.IsOn(store);
        float share = reduced ? AccessibilitySettings.ReducedShakeShare : 1f;
        view.GentleFall = reduced;
        view.StompShake = stompShake * share;
        view.BlastShake = blastShake * share;
    }
}
