using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Effects;
using Sortie.Fps.Timing;
using Sortie.Fps.Weapons;
using Sortie.Game.Combat;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// What the player's bullets leave where they land, by surface: sparks off the station's metal,
/// sand dust in the desert, earth and wood chips in the forest, each with a bullet hole that closes up
/// after a few seconds; a puff of blood on a soldier and sparks on the robot. Templates; meshes and
/// materials are shared.
/// </summary>
internal static class ImpactArt
{
    public const string Flesh = "Flesh", Metal = "Metal";
    private static readonly Material Hole = new("bullet hole") { Color = new Color(0.05f, 0.05f, 0.05f) };
    private static readonly Material Chip = new("wood chip") { Color = Color.FromHex("#6B4A2C") };
    private static readonly Lazy<Mesh> hole = new(() => MeshBuilder.Quad(0.07f, 0.07f));

    /// <summary>Fits every bullet of the player with the environment's impacts.</summary>
    public static void Fit(SceneObject player, LevelEnvironment environment)
    {
        var ground = Ground(environment);
        var sparks = Sparks();
        var blood = Blood();
        foreach (var bullet in player.GetComponentsInChildren<HitscanBullet>(true))
            bullet.Impacts = new ImpactEffects { Default = ground }.Add(Metal, sparks).Add(Flesh, blood);
    }

    /// <summary>Names an enemy's body as flesh (or a robot's as metal) for the impacts.</summary>
    public static void Mark(SceneObject enemy, string surface) => enemy.AddComponent<SurfaceIdentifier>(s => s.Surface = surface);

    private static SceneObject Ground(LevelEnvironment environment)
    {
        var t = environment switch
        {
            LevelEnvironment.Pool => Sparks(),
            LevelEnvironment.Turren => Puff("Sand impact", Color.FromHex("#D9B98A"), 10),
            _ => Puff("Earth impact", Color.FromHex("#5A4A36"), 8),
        };
        if (environment == LevelEnvironment.Forest)
        {
            var chips = Burst(t, "Chips", 6, new(0.5f, 0.9f), new(2f, 4f), new(0.03f, 0.05f), 1f, 50f, Color.White, Color.White, false, gravity: new Vector3(0f, -9.81f, 0f));
            chips.Mesh = AgentLooks.Box(Vector3.One);
            chips.Material = Chip;
        }
        var mark = new SceneObject("Hole", t);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        mark.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        mark.AddComponent<MeshRenderer>(r => { r.Mesh = hole.Value; r.Material = Hole; });
        mark.AddComponent<ShrinkAway>(f => { f.Hold = 4f; f.Fade = 1.5f; });
        mark.AddComponent<SurfaceMark>();
        // The station's sparks come with their own second of life: the hole outlasts them instead.
        (t.GetComponent<DelayedRemoval>() ?? t.AddComponent<DelayedRemoval>()).Seconds = 5.6f;
        return t;
    }

    /// <summary>A spray of sparks off metal with a glint; removes itself.</summary>
    private static ParticleSystem Burst(SceneObject parent, string name, int count, FloatRange life, FloatRange speed, FloatRange size, float grow, float spread,
        Color start, Color end, bool additive, Picture? picture = null, float drag = 0f, Vector3 gravity = default) =>
        BlastArt.Burst(parent, name, count, life, speed, size, grow, spread, start, end, additive, picture, drag, gravity, duration: 0.05f);

    internal static SceneObject Sparks()
    {
        var t = SceneObject.CreateTemplate("Spark impact");
        Burst(t, "Sparks", 9, new(0.12f, 0.3f), new(3f, 7f), new(0.03f, 0.06f), 0.3f, 55f, new Color(1f, 0.9f, 0.55f), new Color(1f, 0.45f, 0.1f, 0f), true, gravity: new Vector3(0f, -6f, 0f));
        Burst(t, "Glint", 1, new(0.06f), new(0f), new(0.22f), 1.4f, 0f, new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.3f, 0f), true, MuzzleFlash.StarPicture);
        t.AddComponent<DelayedRemoval>(r => r.Seconds = 1f);
        return t;
    }

    private static SceneObject Blood()
    {
        var t = SceneObject.CreateTemplate("Blood impact");
        Burst(t, "Blood", 10, new(0.25f, 0.5f), new(0.8f, 2.2f), new(0.06f, 0.14f), 2.2f, 60f, new Color(0.55f, 0.03f, 0.03f, 0.9f), new Color(0.3f, 0.02f, 0.02f, 0f), false, gravity: new Vector3(0f, -4f, 0f));
        t.AddComponent<DelayedRemoval>(r => r.Seconds = 1f);
        return t;
    }

    private static SceneObject Puff(string name, Color colour, int count)
    {
        var t = SceneObject.CreateTemplate(name);
        Burst(t, "Dust", count, new(0.5f, 1f), new(0.5f, 1.8f), new(0.08f, 0.16f), 3.5f, 40f, colour.WithAlpha(0.8f), colour.WithAlpha(0f), false, drag: 2.5f, gravity: new Vector3(0f, -0.6f, 0f));
        return t;
    }

}
