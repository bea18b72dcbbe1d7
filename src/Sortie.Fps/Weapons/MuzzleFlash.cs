using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;

namespace Sortie.Fps.Weapons;

/// <summary>
/// The flash at the muzzle of a firearm held by the player: a bright star drawn with the held
/// weapon for a frame or two, turned a little each shot, and a short point light on the walls around.
/// Shown by every shot of the weapon on the same object.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    /// <summary>Drawn frames of the star per shot, and at least this long (so a fast frame rate still shows it).</summary>
    public const int Frames = 2;
    public const float MinSeconds = 0.035f;
    /// <summary>How long the light takes to fade out.</summary>
    public const float LightSeconds = 0.07f;
    /// <summary>Bright enough to light the room; at 2.2 a shot beside a pale wall whited out half the view.</summary>
    public const float LightIntensity = 1.4f;
    /// <summary>The warm colour of a shot's light, the player's and the enemies'.</summary>
    public static readonly Color LightColor = new(1f, 0.72f, 0.35f);

    /// <summary>
    /// The muzzle's distance from the eye at which the star has its built size; a nearer muzzle draws it
    /// smaller, so every gun's flash looks alike on screen (a pistol's, nearer the eye, drew a third larger than a rifle's).
    /// </summary>
    public const float StarDistance = 0.75f;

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
        star.Transform.LocalScale = new Vector3(StarScaleAt(muzzle));
        var glow = at.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = LightColor; l.Range = 6f; l.Intensity = 0f; });
        glow.Enabled = false;
        var flash = weapon.Object.AddComponent<MuzzleFlash>(f => { f.Star = star; f.Glow = glow; });
        weapon.Attacked += (_, _) => flash.Show();
        return flash;
    }

    /// <summary>Moves the flash to <paramref name="muzzle"/>, local to the weapon (a game's own model has its muzzle elsewhere).</summary>
    public void PlaceAt(Vector3 muzzle)
    {
        if (Star?.Parent is not { } at) return;
        at.Transform.LocalPosition = muzzle;
        Star.Transform.LocalScale = new Vector3(StarScaleAt(muzzle));
    }

    /// <summary>The star's scale for a muzzle at <paramref name="muzzle"/> (local to the weapon, which sits at the eye).</summary>
    public static float StarScaleAt(Vector3 muzzle) => Math.Clamp(muzzle.Length() / StarDistance, 0.5f, 1.25f);

    /// <summary>Shows the star and lights the light; called on each shot.</summary>
    public void Show()
    {
        framesShown = 0;
        shownFor = 0f;
        lightFor = 0f;
        roll = (roll + 47f) % 360f;
        if (Star == null || Star.IsDestroyed) return;
        Turn(roll);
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

    // A painted star facing the eye, added to what is behind it, over a small hot core.
    private static SceneObject BuildStar(SceneObject at)
    {
        var star = new SceneObject("Star", at);
        star.AddComponent<Billboard>(b => { b.Picture = StarPicture; b.Size = new Vector2(0.2f); b.Additive = true; });
        new SceneObject("Core", star).AddComponent<Billboard>(b => { b.Picture = StarPicture; b.Size = new Vector2(0.07f); b.Additive = true; b.Color = new Color(1f, 0.95f, 0.8f); });
        ViewModelCamera.PutOnLayer(star);
        star.SetActive(false);
        return star;
    }

    /// <summary>Turns the star a little each shot, so that no two flashes look the same.</summary>
    private void Turn(float degrees)
    {
        if (Star == null) return;
        foreach (var b in Star.GetComponentsInChildren<Billboard>(true)) b.Rotation = degrees;
    }

    private static readonly Lazy<Picture> starPicture = new(PaintStar);

    /// <summary>The painted star of a flash (made once, shared by every gun that flashes).</summary>
    public static Picture StarPicture => starPicture.Value;

    private static Picture PaintStar()
    {
        const int size = 64;
        var picture = new Picture(size, size, "muzzle flash");
        var paint = new PicturePainter(picture).Clear(Color.Clear);
        var c = new Vector2(size / 2f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f, len = i % 2 == 0 ? 31f : 21f, w = 0.2f;
            var tip = c + len * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var left = c + 6f * new Vector2(MathF.Cos(a - w * 4f), MathF.Sin(a - w * 4f));
            var right = c + 6f * new Vector2(MathF.Cos(a + w * 4f), MathF.Sin(a + w * 4f));
            paint.FillPolygon(new[] { left, tip, right }, new Color(1f, 0.55f, 0.12f, 0.9f));
        }
        paint.FillCircle(c, 13f, new Color(1f, 0.7f, 0.25f, 0.85f)).FillCircle(c, 8f, new Color(1f, 0.92f, 0.65f)).FillCircle(c, 4.5f, Color.White);
        picture.MarkChanged();
        return picture;
    }
}
