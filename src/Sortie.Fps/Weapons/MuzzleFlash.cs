using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;

namespace Sortie.Fps.Weapons;

/// <summary>
/// The flash at the muzzle of a firearm held by the player: a lit star drawn with the held weapon
/// for a frame or two, turned a little each shot, and a short point light on the walls around.
/// Shown by every shot of the weapon on the same object.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    /// <summary>Drawn frames of the star per shot, and at least this long (so a fast frame rate still shows it).</summary>
    public const int Frames = 2;
    public const float MinSeconds = 0.035f;
    /// <summary>How long the light takes to fade out.</summary>
    public const float LightSeconds = 0.07f;
    public const float LightIntensity = 2.2f;

    public SceneObject? Star;
    public Light? Glow;
    private int framesShown;
    private float shownFor, lightFor = -1f, roll;

    /// <summary>True while the star is drawn.</summary>
    public bool IsShowing => Star is { IsDestroyed: false } s && s.ActiveSelf;

    /// <summary>Makes the star and the light at <paramref name="muzzle"/> (local to the weapon) and hides both.</summary>
    public static MuzzleFlash Build(Weapon weapon, Vector3 muzzle)
    {
        var at = new SceneObject("MuzzleFlash", weapon.Object);
        at.Transform.LocalPosition = muzzle;
        var star = BuildStar(at);
        var glow = at.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.72f, 0.35f); l.Range = 6f; l.Intensity = 0f; });
        glow.Enabled = false;
        var flash = weapon.Object.AddComponent<MuzzleFlash>(f => { f.Star = star; f.Glow = glow; });
        weapon.Attacked += (_, _) => flash.Show();
        return flash;
    }

    /// <summary>Moves the flash to <paramref name="muzzle"/>, local to the weapon (a game's own model has its muzzle elsewhere).</summary>
    public void PlaceAt(Vector3 muzzle)
    {
        if (Star?.Parent is { } at) at.Transform.LocalPosition = muzzle;
    }

    /// <summary>Shows the star and lights the light; called on each shot.</summary>
    public void Show()
    {
        framesShown = 0;
        shownFor = 0f;
        lightFor = 0f;
        roll = (roll + 47f) % 360f;
        if (Star == null || Star.IsDestroyed) return;
        Star.Transform.LocalRotation = MathUtil.Euler(0f, 0f, roll);
        Star.SetActive(true);
        if (Glow != null) { Glow.Enabled = true; Glow.Intensity = LightIntensity; }
    }

    protected override void LateTick()
    {
        float dt = Runtime.Clock.UnscaledDeltaTime;
        if (IsShowing)
        {
            shownFor += dt;
            // Hidden in the frame after the last one it is drawn in.
            if (++framesShown > Frames && shownFor >= MinSeconds) Star!.SetActive(false);
        }
        if (Glow == null || lightFor < 0f) return;
        lightFor += dt;
        Glow.Intensity = LightIntensity * MathUtil.Clamp01(1f - lightFor / LightSeconds);
        if (lightFor >= LightSeconds) { Glow.Enabled = false; lightFor = -1f; }
    }

    protected override void Deactivated()
    {
        if (Star is { IsDestroyed: false }) Star.SetActive(false);
        if (Glow != null) Glow.Enabled = false;
        lightFor = -1f;
    }

    // Four blades round a hot core, facing the eye, and a short spike along the shot.
    private static SceneObject BuildStar(SceneObject at)
    {
        var star = new SceneObject("Star", at);
        for (int i = 0; i < 4; i++)
        {
            var blade = Part(star, i % 2 == 0 ? LongBlade : ShortBlade, Outer);
            blade.Transform.LocalRotation = MathUtil.Euler(0f, 0f, i * 45f);
        }
        Part(star, Ball, Core);
        Part(star, Spike, Outer).Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        ViewModelCamera.PutOnLayer(star);
        star.SetActive(false);
        return star;
    }

    private static SceneObject Part(SceneObject star, Mesh mesh, Material material)
    {
        var part = new SceneObject("part", star);
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.CastShadows = false; });
        return part;
    }

    private static readonly Mesh LongBlade = MeshBuilder.Box(new Vector3(0.16f, 0.018f, 0.004f));
    private static readonly Mesh ShortBlade = MeshBuilder.Box(new Vector3(0.1f, 0.018f, 0.004f));
    private static readonly Mesh Ball = MeshBuilder.Sphere(0.025f, 12, 8);
    private static readonly Mesh Spike = MeshBuilder.Box(new Vector3(0.02f, 0.02f, 0.12f));
    private static readonly Material Outer = new("muzzle flash") { Color = new Color(1f, 0.78f, 0.32f), Unlit = true, Emission = new Color(1f, 0.6f, 0.15f) };
    private static readonly Material Core = new("muzzle flash core") { Color = new Color(1f, 0.97f, 0.85f), Unlit = true, Emission = Color.White };
}
