using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Timing;
using Sortie.Fps.Weapons;
using Sortie.Game.Objectives;

namespace Sortie.Scenes.Missions;

/// <summary>
/// What a grenade or shell blast leaves to see: a white flash, a ball of fire, a light on the walls
/// around, a shock ring, debris thrown out under gravity and smoke that rises and thins. A template
/// (the blast's effect); its pictures and meshes are made once and shared.
/// </summary>
internal static class BlastArt
{
    private static readonly Lazy<Picture> ring = new(() => Painted("shock ring", p => p.Ring(new Vector2(32f), 31f, 24f, new Color(1f, 0.9f, 0.75f, 0.8f)).Ring(new Vector2(32f), 26f, 21f, new Color(1f, 1f, 1f, 0.35f))));
    private static readonly Lazy<Picture> puff = new(() => Painted("smoke puff", p =>
    {
        for (int r = 30; r > 0; r -= 3) p.FillCircle(new Vector2(32f), r, new Color(1f, 1f, 1f, 0.12f));
    }));
    /// <summary>The name of the blast's smoke.</summary>
    internal const string SmokeName = "Smoke";

    /// <summary>A soft round puff for smoke.</summary>
    internal static Picture Puff => puff.Value;

    private static readonly Material Debris = new("blast debris") { Color = new Color(0.16f, 0.15f, 0.14f) };

    public static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("Blast effect");
        t.AddComponent<DelayedRemoval>(r => r.Seconds = 3.5f);
        Burst(t, "Flash", 1, new(0.12f), new(0f), new(3.4f), 1.5f, 0f, new Color(1f, 0.97f, 0.85f), new Color(1f, 0.6f, 0.2f, 0f), additive: true, MuzzleFlash.StarPicture);
        Burst(t, "Fire", 36, new(0.35f, 0.8f), new(2.5f, 6.5f), new(0.6f, 1.2f), 2.2f, 180f, Color.FromHex("#FFD27A"), Color.FromHex("#7A2A08").WithAlpha(0f), additive: true, null, drag: 3.5f);
        Burst(t, "Ring", 1, new(0.32f), new(0f), new(0.6f), 13f, 0f, new Color(1f, 0.92f, 0.8f, 0.9f), new Color(1f, 0.8f, 0.6f, 0f), additive: true, ring.Value);
        Burst(t, SmokeName, 16, new(1.4f, 2.8f), new(0.4f, 1.8f), new(0.9f, 1.5f), 3.2f, 70f, new Color(0.22f, 0.21f, 0.2f, 0.75f), new Color(0.4f, 0.39f, 0.38f, 0f), additive: false, puff.Value, drag: 1.2f, gravity: new Vector3(0f, 0.7f, 0f));
        var debris = Burst(t, "Debris", 14, new(0.7f, 1.3f), new(4f, 9f), new(0.07f, 0.14f), 1f, 75f, Color.White, Color.White, additive: false, null, gravity: new Vector3(0f, -9.81f, 0f));
        debris.Mesh = AgentLooks.Box(Vector3.One);
        debris.Material = Debris;
        debris.StartRotation = new FloatRange(0f, 360f);
        var light = new SceneObject("Light", t);
        light.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        light.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFB35A"); l.Intensity = 4f; l.Range = 14f; });
        light.AddComponent<explosion_light>(e => e.lifeTime = 0.7f);
        return t;
    }

    /// <summary>A one-shot burst of particles under <paramref name="parent"/> (the blast's and the impacts').</summary>
    internal static ParticleSystem Burst(SceneObject parent, string name, int count, FloatRange life, FloatRange speed, FloatRange size, float grow, float spread,
        Color start, Color end, bool additive, Picture? picture, float drag = 0f, Vector3 gravity = default, float duration = 0.1f)
    {
        var part = new SceneObject(name, parent);
        return part.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false; p.BurstCount = count; p.EmissionRate = 0f; p.Duration = duration; p.MaxParticles = count;
            p.Lifetime = life; p.StartSpeed = speed; p.SpreadAngle = spread; p.StartSize = size; p.EndSizeScale = grow;
            p.StartColor = start; p.EndColor = end; p.Additive = additive; p.Picture = picture; p.Drag = drag; p.Gravity = gravity;
        });
    }

    private static Picture Painted(string name, Action<PicturePainter> paint) => Art.Paint.Square(64, paint, name);
}
