using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Fps.Hud;

namespace Sortie.Scenes.Autoplay;

/// <summary>An enemy on screen this frame: its body, the middle of its chest, its head while that can still be hit, and how far it is.</summary>
public readonly record struct Sighting(SceneObject Enemy, Vector3 AimPoint, Vector3? Head, float Distance);

/// <summary>
/// What the player's camera shows of the enemies: one is seen when a point of its body lies inside
/// the view, is not lost in the fog, and the sight line to it is clear of walls and cover. Nothing
/// else about enemies reaches the scripted player.
/// </summary>
public sealed class BotEyes(GameRuntime runtime, FirstPersonCamera eye, SceneObject player)
{
    /// <summary>Fog thicker than this hides a body.</summary>
    public const float FogHides = 0.85f;
    // Sight lines ignore trigger volumes and the enemy layer itself (a body's own limbs).
    private const int SightMask = ~((1 << TouchCrosshair.DefaultEnemyLayer) | (1 << TouchCrosshair.TriggerLayer));
    private readonly List<Sighting> seen = new();

    public IReadOnlyList<Sighting> Seen => seen;

    /// <summary>Looks once; call each frame before deciding.</summary>
    public void Look()
    {
        seen.Clear();
        var fog = RenderSettings.For(runtime);
        foreach (var agent in Component.FindObjectsOfType<AgentHealth>())
            if (!agent.IsDead && agent.IsActiveAndEnabled) Consider(agent.Object, AgentAimPoint(agent), AgentHead(agent), fog);
        foreach (var handler in Component.FindObjectsOfType<DamageHandler>())
            if (handler is not PlayerDamageHandler && !handler.IsDead && handler.IsActiveAndEnabled)
                Consider(handler.Object, BodyCentre(handler.Object), null, fog);
    }

    /// <summary>Whether a world point is on screen and in clear sight (objectives use it too).</summary>
    public bool Sees(Vector3 point, RenderSettings? fog = null)
    {
        var from = eye.Transform.Position;
        float distance = Vector3.Distance(from, point);
        if ((fog ?? RenderSettings.For(runtime)).FogAmount(distance) > FogHides) return false;
        if (eye.WorldToScreenPoint(point) is not { } screen) return false;
        if (screen.X < 0f || screen.Y < 0f || screen.X > runtime.Screen.Width || screen.Y > runtime.Screen.Height) return false;
        return !runtime.Physics.Linecast(from, point, out _, SightMask, QueryTriggers.Skip, player);
    }

    private void Consider(SceneObject enemy, Vector3 aim, Vector3? head, RenderSettings fog)
    {
        bool headSeen = head is { } h && Sees(h, fog);
        if (!headSeen && !Sees(aim, fog) && !Sees(aim + new Vector3(0f, 0.45f, 0f), fog)) return;
        seen.Add(new Sighting(enemy, aim, headSeen ? head : null, Vector3.Distance(eye.Transform.Position, aim)));
    }

    // The head's hit box while it can still take its headshot.
    private static Vector3? AgentHead(AgentHealth agent)
    {
        foreach (var box in agent.Object.GetComponentsInChildren<HitBox>())
            if (box.Part == BodyPart.Head && box.GetComponent<Collider>() is { Enabled: true } c) return c.WorldBox.Center;
        return null;
    }

    /// <summary>The middle of the torso's hit box (a robot's single one), else chest height.</summary>
    public static Vector3 AgentAimPoint(AgentHealth agent)
    {
        var boxes = agent.Object.GetComponentsInChildren<HitBox>();
        var torso = boxes.FirstOrDefault(b => b.Part == BodyPart.Torso) ?? boxes.FirstOrDefault();
        if (torso?.GetComponent<Collider>() is { } c) return c.WorldBox.Center;
        return agent.Transform.Position + new Vector3(0f, 1.2f, 0f);
    }

    // A figure of its own script: the middle of its biggest collider on the enemy layer.
    private static Vector3 BodyCentre(SceneObject enemy)
    {
        Collider? best = null;
        foreach (var c in enemy.GetComponentsInChildren<Collider>())
            if (c.Object.Layer == TouchCrosshair.DefaultEnemyLayer && !c.IsTrigger && (best == null || Volume(c) > Volume(best))) best = c;
        return best?.WorldBox.Center ?? enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);
    }

    private static float Volume(Collider c)
    {
        var size = c.WorldBox.Max - c.WorldBox.Min;
        return size.X * size.Y * size.Z;
    }
}
