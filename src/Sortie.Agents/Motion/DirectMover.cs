using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>Walks its object straight to the destination on the XZ plane; for levels without navigation.</summary>
public sealed class DirectMover : Behaviour, IAgentMover
{
    private Vector3? destination;

    public float Speed { get; set; } = 3.5f;
    public float TurnSpeed { get; set; } = 540f;
    public bool FaceMovement { get; set; } = true;
    public float StoppingDistance { get; set; } = 0.1f;
    public Vector3 Velocity { get; private set; }
    public bool HasArrived => destination == null;
    public bool MoverEnabled { get => Enabled; set => Enabled = value; }

    public bool MoveTo(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Z)) return false;
        destination = target;
        return true;
    }

    public void Stop()
    {
        destination = null;
        Velocity = Vector3.Zero;
    }

    public Vector3 RandomReachablePoint(Vector3 centre, float radius)
    {
        float angle = Runtime.Random.Range(0f, MathF.Tau);
        float r = radius * MathF.Sqrt(Runtime.Random.Value());
        return centre + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
    }

    protected override void Tick()
    {
        if (destination is not { } goal) { Velocity = Vector3.Zero; return; }
        var pos = Transform.Position;
        var flat = new Vector3(goal.X - pos.X, 0f, goal.Z - pos.Z);
        float dist = flat.Length();
        if (dist <= StoppingDistance) { Stop(); return; }
        float step = MathF.Min(dist, Speed * DeltaTime);
        var dir = flat / dist;
        Transform.Position = pos + dir * step;
        Velocity = DeltaTime > 0f ? dir * (step / DeltaTime) : Vector3.Zero;
        if (FaceMovement) TurnToward(dir);
    }

    private void TurnToward(Vector3 dir)
    {
        var want = MathUtil.LookRotation(dir, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, TurnSpeed * DeltaTime);
    }

    protected override void Deactivated() => Velocity = Vector3.Zero;
}
