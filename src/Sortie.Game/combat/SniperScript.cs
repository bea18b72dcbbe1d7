using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Camera;
using Sortie.Fps.Events;
using Sortie.Fps.Hud;

namespace Sortie.Game.Combat;

/// <summary>
/// The scope's field of view while zoomed: opens at <see cref="deaultScopeZoomAmount"/>, is turned
/// by the magnification slider between <see cref="FieldOfViewSetting"/> and the camera's normal view,
/// and keeps the chosen value while the scope is closed and reopened.
/// </summary>
public sealed class SniperScript : Behaviour
{
    public float FieldOfViewSetting = 9f;
    public float deaultScopeZoomAmount = 15f;
    public float fovMultiplier = 2f;
    public float DefaultFOV = 60f;
    public float maxFOV = 60f;
    public float tempFOV;
    public Slider? zoomAdjuster;
    public PlayerEventHub? m_Player;
    public FirstPersonCamera? m_camera;
    public Sortie.Engine.Rendering.Camera? myCamera;
    public Sortie.Engine.Rendering.Picture? defaultCrossHair;
    public Sortie.Engine.Rendering.Picture? sniperCrossHair;
    public SimpleCrosshair? simpleCrossHair;
    public SceneObject? scopeOverlay;

    protected override void Created()
    {
        m_Player ??= FindObjectOfType<PlayerEventHub>();
        simpleCrossHair ??= FindObjectOfType<SimpleCrosshair>();
        m_camera ??= FindObjectOfType<FirstPersonCamera>();
        myCamera = m_camera?.GetComponent<Sortie.Engine.Rendering.Camera>();
        if (m_camera != null)
        {
            float normal = m_camera.RenderingFieldOfView > 0f ? m_camera.RenderingFieldOfView : m_camera.DefaultFieldOfView;
            DefaultFOV = maxFOV = normal;
        }
        Runtime.Clock.TimeScale = 1f;
        tempFOV = deaultScopeZoomAmount;
    }

    protected override void LateTick()
    {
        if (m_Player == null || !m_Player.Zoom.Active) return;
        if (tempFOV >= maxFOV) tempFOV = maxFOV;
        else if (tempFOV <= FieldOfViewSetting) tempFOV = FieldOfViewSetting;
        if (m_camera != null) m_camera.RenderingFieldOfView = tempFOV;
        if (myCamera != null) myCamera.FieldOfView = tempFOV;
        zoomAdjuster?.SetValueWithoutNotify(tempFOV);
    }

    /// <summary>The slider moved: its value becomes the scope's field of view (held within range at the next pass).</summary>
    public void ScopeZoomAdjuster()
    {
        if (zoomAdjuster != null) tempFOV = zoomAdjuster.Value;
    }
}
