using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// The bosses' death effects, made from the impacts' sparks and the grenade's blast grown to a
/// boss's size, and a smoke plume from the script boss's chest.
/// </summary>
internal static class BossDeathArt
{
    /// <summary>The script boss's sparks, smoke and last blast.</summary>
    public static void Fit(SceneObject boss, Transform chest)
    {
        var plume = new SceneObject("Death smoke", chest.Object);
        plume.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var smoke = plume.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnStart = false; p.Looping = true; p.EmissionRate = 16f; p.MaxParticles = 48;
            p.Lifetime = new(1.6f, 2.6f); p.StartSpeed = new(0.3f, 0.9f); p.SpreadAngle = 70f; p.EmitRadius = 0.2f;
            p.StartSize = new(0.35f, 0.6f); p.EndSizeScale = 3.2f; p.Drag = 0.8f; p.Gravity = new Vector3(0f, 1.1f, 0f);
            p.StartColor = new Color(0.16f, 0.15f, 0.15f, 0.7f); p.EndColor = new Color(0.35f, 0.34f, 0.33f, 0f);
            p.Picture = BlastArt.Puff;
        });
        boss.AddComponent<BossDeathSequence>(d =>
        {
            d.Sparks = Grown(ImpactArt.Sparks(), 2f);
            d.Blast = Blast();
            d.Smoke = smoke;
            d.Chest = chest;
        });
    }

    /// <summary>A blast half as big again as a grenade's, in every part and its light, with more sparks, fire and debris.</summary>
    public static SceneObject Blast() => Grown(BlastArt.Template(), 1.5f);

    private static SceneObject Grown(SceneObject template, float k)
    {
        foreach (var p in template.GetComponentsInChildren<ParticleSystem>(true))
        {
            p.StartSize = new FloatRange(p.StartSize.Min * k, p.StartSize.Max * k);
            p.StartSpeed = new FloatRange(p.StartSpeed.Min * k, p.StartSpeed.Max * k);
            // The smoke keeps its count: its puffs already grow with the rest, and every puff more is blended over its whole area.
            if (p.Object.Name != BlastArt.SmokeName) p.BurstCount = (int)MathF.Round(p.BurstCount * k);
            p.MaxParticles = Math.Max(p.MaxParticles, p.BurstCount);
        }
        foreach (var light in template.GetComponentsInChildren<Light>(true)) light.Range *= k;
        return template;
    }
}
