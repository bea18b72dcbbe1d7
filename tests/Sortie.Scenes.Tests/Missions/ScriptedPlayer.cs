using System.Numerics;
using Sortie.Game.Combat;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Fps.Events;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>
/// A test-side player for a mission: before each frame it picks the nearest living agent, walks
/// the nav path toward it and turns the view onto it, all through the player's command (it is the
/// runtime's command source). It never fires itself: the game's automatic fire does.
/// With nothing left to fight it plays the level's objectives (<see cref="ScriptedObjectives"/>).
/// </summary>
internal sealed class ScriptedPlayer
{
    /// <summary>In sight and this close, it stands and lets the automatic fire work.</summary>
    public const float EngageDistance = 9f;
    private const float CornerReached = 0.4f;
    // What the crosshair's own sight line ignores: the enemy layer and triggers.
    private const int SightMask = ~((1 << TouchCrosshair.DefaultEnemyLayer) | (1 << TouchCrosshair.TriggerLayer));

    private readonly GameRuntime runtime;
    private readonly PlayerEventHub hub;
    private readonly FirstPersonCamera eye;
    private readonly NavPath path = new();
    private readonly ScriptedObjectives objectives;
    private readonly ManualCommands commands = ManualCommands.Install();
    private float? facing;

    public ScriptedPlayer(GameRuntime runtime)
    {
        this.runtime = runtime;
        hub = Component.FindObjectOfType<PlayerEventHub>() ?? throw new InvalidOperationException("no player");
        eye = hub.Object.GetComponentInChildren<FirstPersonCamera>() ?? throw new InvalidOperationException("no player camera");
        objectives = new ScriptedObjectives(runtime);
    }

    public AgentHealth? Target { get; private set; }
    public bool TargetInSight { get; private set; }
    public Vector3 Position => hub.Object.Transform.Position;
    public string Objective => objectives.Current;

    /// <summary>The living agents of the level being played.</summary>
    public static IReadOnlyList<AgentHealth> LivingAgents() =>
        Component.FindObjectsOfType<AgentHealth>().Where(a => !a.IsDead && a.IsActiveAndEnabled).ToList();

    /// <summary>Sets this frame's input; call before each <see cref="GameRuntime.Step"/>.</summary>
    public void Drive()
    {
        Target = Nearest();
        var move = Vector3.Zero;
        if (Target == null && NearGuard() is { } guard)
        {
            // A station guard does not count, but one closing in is shot down as a player would.
            TargetInSight = true;
            objectives.WhileFighting();
            Look(guard.Transform.Position + new Vector3(0f, 1.1f, 0f) - eye.Transform.Position);
            Walk(Vector3.Zero);
            return;
        }
        if (Target == null)
        {
            TargetInSight = false;
            if (objectives.Next(Position) is { } goal) move = TowardNextCorner(goal);
            if (move != Vector3.Zero) Look(move);
            Walk(move);
            return;
        }
        objectives.WhileFighting();
        var aim = AimPoint(Target);
        var eyePos = eye.Transform.Position;
        TargetInSight = !runtime.Physics.Linecast(eyePos, aim, out _, SightMask, QueryTriggers.Skip, hub.Object);
        bool close = TargetInSight && Vector3.Distance(eyePos, aim) < EngageDistance;
        if (!close) move = TowardNextCorner(aim);
        Look(TargetInSight || move == Vector3.Zero ? aim - eyePos : move);
        Walk(move);
    }

    private Soldier? NearGuard() => Component.FindObjectsOfType<Soldier>()
        .Where(s => !s.IsDead && s.IsActiveAndEnabled && Vector3.Distance(s.Transform.Position, Position) < s.FollowDistance)
        .OrderBy(s => Vector3.Distance(s.Transform.Position, Position)).FirstOrDefault();

    private AgentHealth? Nearest()
    {
        AgentHealth? best = null;
        float bestLength = float.PositiveInfinity;
        foreach (var agent in LivingAgents())
        {
            var at = agent.Transform.Position;
            float length = runtime.Navigation.CalculatePath(Position, at, path) ? path.Length : Vector3.Distance(Position, at) * 4f;
            if (length < bestLength) { best = agent; bestLength = length; }
        }
        return best;
    }

    /// <summary>The middle of the torso's hit box (a robot's single one), else chest height.</summary>
    public static Vector3 AimPoint(AgentHealth agent)
    {
        var boxes = agent.Object.GetComponentsInChildren<HitBox>();
        var torso = boxes.FirstOrDefault(b => b.Part == BodyPart.Torso) ?? boxes.FirstOrDefault();
        if (torso?.GetComponent<Collider>() is { } c) return c.WorldBox.Center;
        return agent.Transform.Position + new Vector3(0f, 1.2f, 0f);
    }

    private Vector3 TowardNextCorner(Vector3 goal)
    {
        if (!runtime.Navigation.CalculatePath(Position, new Vector3(goal.X, Position.Y, goal.Z), path)) return Flat(goal - Position);
        foreach (var corner in path.Corners)
        {
            var step = Flat(corner - Position);
            if (step.Length() > CornerReached) return step;
        }
        return Vector3.Zero;
    }

    private void Look(Vector3 direction)
    {
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (flat < 1e-4f) return;
        float yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(direction.Y, flat) * 180f / MathF.PI;
        var now = hub.Rotation.Get();
        // The command turns by yaw right and pitch up; the turn lands before this frame's walk.
        commands.Command.Look = new Vector2(MathUtil.DeltaAngle(now.Y, yaw), now.X - pitch);
        facing = yaw;
    }

    // World direction into the axes of the view the controller walks by.
    private void Walk(Vector3 world)
    {
        if (world == Vector3.Zero) { commands.Command.Move = Vector2.Zero; return; }
        var view = facing is { } yaw ? MathUtil.Euler(0f, yaw, 0f) : hub.Object.Transform.Rotation;
        facing = null;
        var local = Vector3.Transform(Vector3.Normalize(world), Quaternion.Inverse(view));
        commands.Command.Move = new Vector2(local.X, local.Z);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
