using System.Numerics;
using Sortie.Agents.Combat;
using Sortie.Agents.Health;
using Sortie.Agents.Motion;
using Sortie.Agents.Perception;
using Sortie.Agents.Squads;
using Sortie.Engine;

namespace Sortie.Agents.Brain;

/// <summary>
/// An agent's mind: one state model for every agent (idle behaviours, investigating a noise,
/// following a squad captain, the combat states of its AI type, dead). Every switch goes through
/// <see cref="Enter"/>, which logs why. Perception is staggered: each agent looks and listens
/// every <see cref="AgentTuning.PerceptionInterval"/> of physics time, at its own phase. AI type, idle behaviour
/// and their settings may be changed by code at any time after the agent is made.
/// </summary>
public sealed partial class AgentBrain : Behaviour
{
    // The agents made in this scene so far: each one's perception starts at its own phase of the interval.
    private static readonly SceneCounter made = new();
    private AiType aiType = AiType.Tactical;
    private IdleBehaviour idleBehaviour = IdleBehaviour.Patrol;
    private float perceptionTimer;
    private long lastNoise;

    public AiType AiType { get => aiType; set { if (aiType == value) return; aiType = value; if (InCombat) EnterCombat("AI type changed"); } }
    public IdleBehaviour IdleBehaviour { get => idleBehaviour; set { if (idleBehaviour == value) return; idleBehaviour = value; if (IsIdle) ReturnToIdle("idle behaviour changed"); } }
    public AgentTuning Tuning { get; set; } = AgentTuning.Default;
    public AgentSenses Senses { get; } = new();
    /// <summary>How far it has taken in its enemy; aware only once its reaction time has run.</summary>
    public Awareness Awareness { get; } = new();
    /// <summary>True while it fights its enemy (after noticing it); what a map shows as an alerted enemy.</summary>
    public bool IsAwareOfTarget => !IsDead && Awareness.IsAware;
    public List<Vector3> PatrolPoints { get; } = new();
    /// <summary>Where the move-to-a-transform idle behaviour walks.</summary>
    public Transform? MoveTarget { get; set; }
    public IAgentState? CustomIdle { get; set; }
    public IAgentState? CustomCombat { get; set; }
    /// <summary>Where the agent stood when it started; the search behaviour keeps near it.</summary>
    public Vector3 Home { get; set; }

    /// <summary>This agent's own state objects (they keep its progress: patrol index, cover spot …).</summary>
    public AgentStates States { get; } = new();
    public IAgentState State { get; private set; } = StandState.Instance;
    public AgentStateId StateId => State.Id;
    public float StateTime { get; private set; }
    public string LastReason { get; private set; } = "";

    /// <summary>Raised by every switch of state, with the reason that was logged.</summary>
    public event Action<AgentBrain, AgentStateId, string>? StateEntered;

    protected override void OnCopied() => StateEntered = null;

    public IAgentMover? Mover { get; private set; }
    public AgentGun? Gun { get; private set; }
    public Animation.AgentAnimation? Animation { get; private set; }
    public FormationFollower? Follower => GetComponent<FormationFollower>();
    public SquadCaptain? Captain => GetComponent<SquadCaptain>();

    public bool InCombat => StateId is AgentStateId.Charge or AgentStateId.SeekCover or AgentStateId.InCover
        or AgentStateId.Flank or AgentStateId.KeepDistance or AgentStateId.CustomCombat;
    public bool IsIdle => StateId is AgentStateId.Idle or AgentStateId.Follow;
    public bool IsDead { get; private set; }

    protected override void Created()
    {
        Mover = GetComponent<IAgentMover>();
        Gun = GetComponentInChildren<AgentGun>(true);
        Animation = GetComponentInChildren<Animation.AgentAnimation>(true);
        if (GetComponent<AgentHealth>() is { } health) health.Damaged += OnDamaged;
        int index = made.Next(Object.Scene);
        perceptionTimer = (index * 0.618034f) % 1f * Tuning.PerceptionInterval;
    }

    public bool HasStarted { get; private set; }

    protected override void Started()
    {
        HasStarted = true;
        Home = Transform.Position;
        lastNoise = AgentNoise.Latest;
        ReturnToIdle("started");
    }

    // Perception runs on the fixed step, right after the physics step: nothing with a collider has
    // moved yet, so its line casts find the physics world up to date and pay no re-sync.
    protected override void PhysicsTick()
    {
        if (IsDead || !HasStarted) return;
        perceptionTimer -= DeltaTime;
        if (perceptionTimer > 0f) return;
        perceptionTimer += Tuning.PerceptionInterval;
        if (perceptionTimer <= 0f) perceptionTimer = Tuning.PerceptionInterval;
        Perceive();
    }

    protected override void Tick()
    {
        if (IsDead) return;
        float dt = DeltaTime;
        StateTime += dt;
        if (InCombat && Clock.Time - LastSeenTime > Tuning.LoseTargetAfter)
            Investigate(LastKnownTargetPosition, "lost sight of target");
        State.Tick(this, dt);
        Animation?.ShowMotion(Mover?.Velocity ?? Vector3.Zero, Transform.Forward, Tuning.WalkSpeed);
    }

    protected override void Deactivated()
    {
        Mover?.Stop();
        if (Gun != null) Gun.TriggerHeld = false;
    }

    /// <summary>Switches state; the one place a state changes, so the reason is always logged.</summary>
    public void Enter(IAgentState next, string why)
    {
        if (IsDead) return;
        State.Exit(this);
        State = next;
        StateTime = 0f;
        LastReason = why;
        Log.Line($"{Name}: {StateNames.Of(next.Id)}: {why}");
        next.Enter(this);
        StateEntered?.Invoke(this, next.Id, why);
    }

}
