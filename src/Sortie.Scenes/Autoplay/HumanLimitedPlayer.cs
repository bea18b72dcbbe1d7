using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Fps.Events;
using Sortie.Fps.Input;
using Sortie.Fps.Weapons;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// A scripted player with a person's limits, writing the player command each frame. It knows what
/// is on screen and no more: the enemies its camera sees (<see cref="BotEyes"/>), the HUD, and the
/// minimap's walls and marks. It reacts to an enemy no sooner than 250 ms after it appears, turns
/// at most 540°/s with a small aim error (<see cref="BotAim"/>) and fires by itself in tap fire.
/// With no enemy in view it plays the objectives, goes where it last saw one, or explores.
/// </summary>
public sealed partial class HumanLimitedPlayer : IPlayerCommandSource
{
    private const float LookAheadPitch = 4f;
    private const float TurnAroundSeconds = 1.2f;

    private readonly GameRuntime runtime;
    private readonly PlayerEventHub hub;
    private readonly FirstPersonCamera eye;
    private readonly DamageHandler health;
    private readonly WeaponHandler weapons;
    private readonly BotEyes eyes;
    private readonly BotReactions reactions;
    private readonly BotAim aim;
    private readonly BotRoutes routes;
    private readonly BotObjectives objectives;
    private readonly GameRandom random;
    private readonly BotTrail trail = new();

    public HumanLimitedPlayer(GameRuntime runtime, int seed = 1)
    {
        this.runtime = runtime;
        hub = Component.FindObjectOfType<PlayerEventHub>(true) ?? throw new InvalidOperationException("no player in the scene");
        eye = hub.Object.GetComponentInChildren<FirstPersonCamera>(true) ?? throw new InvalidOperationException("the player has no camera");
        health = hub.Object.GetComponent<DamageHandler>() ?? throw new InvalidOperationException("the player has no health");
        weapons = hub.Object.GetComponentInChildren<WeaponHandler>(true) ?? throw new InvalidOperationException("the player has no weapons");
        random = new GameRandom(seed);
        eyes = new BotEyes(runtime, eye, hub.Object);
        reactions = new BotReactions(random);
        aim = new BotAim(random);
        routes = new BotRoutes(runtime);
        objectives = new BotObjectives(routes, p => eyes.Sees(p));
        lastHealth = health.CurrentHealth;
    }

    /// <summary>The enemy it is fighting, if any.</summary>
    public SceneObject? Target { get; private set; }
    public string Doing { get; private set; } = "starting";
    public IReadOnlyList<Sighting> Seen => eyes.Seen;
    public Vector3 Position => hub.Object.Transform.Position;

    /// <summary>The command of the coming frame, from what is on screen now.</summary>
    public PlayerCommand Next()
    {
        var clock = runtime.Clock;
        float dt = MathF.Min(clock.DeltaTime, 0.1f), now = clock.Time;
        if (!hub.Object.ActiveInHierarchy || health.IsDead || clock.TimeScale == 0f) { Doing = "waiting"; return PlayerCommand.None; }
        eyes.Look();
        reactions.Update(eyes.Seen, now);
        routes.Explore(Position, p => eyes.Sees(p));
        trail.Walked(Position);
        NoteHits(now);
        var command = PickTarget(now) is { } target ? Fight(target, dt, now) : Roam(dt, now);
        return Objectives(command, now);
    }
}
