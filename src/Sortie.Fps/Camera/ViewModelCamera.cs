using Sortie.Engine;
using Sortie.Fps.Events;
using RenderCamera = Sortie.Engine.Rendering.Camera;

namespace Sortie.Fps.Camera;

/// <summary>
/// The held weapon's own view: a second camera on the first-person camera that draws only
/// <see cref="Layer"/>, in a share of the depth buffer nearer than the world's (the renderer's
/// camera order), at the normal field of view. The weapon is then never cut by a wall the player stands against, and a scope's
/// magnified view does not blow it up; while the view is magnified, or the player has died, it is not drawn at all.
/// </summary>
public sealed class ViewModelCamera : Behaviour
{
    /// <summary>The layer of everything held in the hands (weapon models, their muzzle flashes).</summary>
    public const int Layer = 30;

    /// <summary>A view this much narrower than the normal one is a scope: the held weapon is put away.</summary>
    public const float ScopedBelowDegrees = 5f;

    private RenderCamera? drawing;
    private FirstPersonCamera? eye;
    private PlayerEventHub? hub;

    /// <summary>Adds the held weapon's camera under <paramref name="eyeObject"/> and keeps the eye's own camera off its layer. Called by the player builder.</summary>
    public static RenderCamera Add(SceneObject eyeObject)
    {
        var main = eyeObject.GetComponent<RenderCamera>();
        if (main != null) main.CullingMask &= ~(1 << Layer);
        var obj = new SceneObject("ViewModelCamera", eyeObject) { Layer = Layer };
        var camera = obj.AddComponent<RenderCamera>(c =>
        {
            c.Depth = (main?.Depth ?? 0f) + 0.5f;
            c.Clear = Sortie.Engine.Rendering.CameraClear.DepthOnly;
            c.CullingMask = 1 << Layer;
            c.NearClip = 0.01f;
            c.FarClip = 5f;
        });
        obj.AddComponent<ViewModelCamera>();
        return camera;
    }

    /// <summary>Puts <paramref name="root"/> and everything under it on the held weapon's layer.</summary>
    public static void PutOnLayer(SceneObject root)
    {
        root.Layer = Layer;
        foreach (var child in root.Children) PutOnLayer(child);
    }

    // The player's hub is added after its camera; by the first frame everything is there.
    protected override void Started()
    {
        drawing = GetComponent<RenderCamera>();
        eye = GetComponentInParent<FirstPersonCamera>();
        hub = GetComponentInParent<PlayerEventHub>();
    }

    protected override void LateTick()
    {
        if (drawing == null || eye == null) return;
        drawing.FieldOfView = eye.DefaultFieldOfView;
        bool scoped = hub != null && hub.Zoom.Active && eye.RenderingFieldOfView < eye.DefaultFieldOfView - ScopedBelowDegrees;
        // Once a dying player's weapon has fallen out of view, nothing held is drawn.
        bool dropped = hub != null && hub.Dead.ActiveTime >= Sortie.Fps.Player.HeldWeaponMotion.DeathDropSeconds;
        bool hidden = scoped || dropped;
        if (drawing.Enabled == hidden) drawing.Enabled = !hidden;
    }
}
