using System.Numerics;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Autoplay;

public sealed partial class HumanLimitedPlayer
{
    private const float RememberSeconds = 8f;
    private const float StuckSeconds = 2.5f, StuckDistance = 0.6f;
    private const float ExplorePick = 1f;
    private float lastHealth, hitAt = float.NegativeInfinity, turnAroundYaw;
    private Vector3? exploring;
    private float exploringSince = float.NegativeInfinity, progressAt;
    private Vector3 progressFrom;
    private float reloadAt = float.NegativeInfinity, sidestepUntil = float.NegativeInfinity;
    private Vector3 sidestep;

    // Hurt with nobody in view: turn round, as a person does toward where the shot came from.
    private void NoteHits(float now)
    {
        float h = health.CurrentHealth;
        if (h < lastHealth && now - reactions.LastSightingAt > 0.5f && now - hitAt > TurnAroundSeconds)
        {
            hitAt = now;
            // Toward the enemy it last saw if it remembers one; else round, to what is behind.
            turnAroundYaw = reactions.LastSeenNear(Position, now, RememberSeconds) is { } where
                ? BotAim.AnglesTo(eye.Transform.Position, where).Y : hub.Rotation.Get().Y + 180f;
        }
        lastHealth = h;
    }

    private PlayerCommand Roam(float dt, float now)
    {
        var view = hub.Rotation.Get();
        if (now - hitAt < TurnAroundSeconds)
        {
            Doing = "turning toward the shots";
            return new PlayerCommand { Look = BotAim.TurnToward(view, new Vector2(0f, turnAroundYaw), dt) };
        }
        var goal = Goal(now);
        var move = goal is { } g ? routes.Toward(Position, g) : Vector3.Zero;
        if (goal is { } reached && move == Vector3.Zero) Arrived(reached);
        if (move != Vector3.Zero && Stuck(now)) Unstick(goal!.Value, now);
        if (now < sidestepUntil) move = sidestep;
        var ahead = move == Vector3.Zero ? view : new Vector2(LookAheadPitch, MathF.Atan2(move.X, move.Z) * Sortie.Engine.MathUtil.Rad2Deg);
        return new PlayerCommand { Move = Local(move), Look = BotAim.TurnToward(view, ahead, dt), Reload = ShouldReload(now) };
    }

    // Where to walk: an enemy just lost from view, the objectives, the minimap's marks, else the unexplored floor.
    private Vector3? Goal(float now)
    {
        if (reactions.LastSeenNear(Position, now, RememberSeconds) is { } lost) { Doing = "after an enemy lost from view"; return lost; }
        if (objectives.Next(Position, now) is { } objective) { Doing = objectives.Current; return objective; }
        var marks = MinimapMarks.Enemies(now, reactions.LastSightingAt);
        if (marks.Count > 0) { Doing = "to an enemy on the minimap"; return marks.OrderBy(m => routes.PathLength(Position, m)).First(); }
        Doing = "exploring";
        if (exploring == null || now - exploringSince > ExplorePick)
        {
            exploring = routes.NextUnexplored(Position);
            exploringSince = now;
        }
        return exploring;
    }

    private void Arrived(Vector3 goal)
    {
        reactions.ForgetAround(goal, 3f);
        routes.Abandon(goal);
        exploring = null;
    }

    private bool Stuck(float now)
    {
        if (Vector3.Distance(Position, progressFrom) > StuckDistance) { progressFrom = Position; progressAt = now; return false; }
        return now - progressAt > StuckSeconds;
    }

    // Give up the place it cannot reach and sidestep out of the corner for a moment.
    private void Unstick(Vector3 goal, float now)
    {
        Arrived(goal);
        progressAt = now;
        float angle = random.Range(0f, MathF.PI * 2f);
        sidestep = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        sidestepUntil = now + 0.6f;
    }

    // Between fights, top up a magazine that is half spent.
    private bool ShouldReload(float now)
    {
        if (weapons.CurrentWeapon is not { } w || !w.Info.UsesAmmo || hub.Reload.Active || now - reloadAt < 2f) return false;
        if (w.Clip > w.Info.ClipSize / 2) return false;
        reloadAt = now;
        return true;
    }

    // The HUD's objective controls: hold the plant while it shows, press detonate, stay in a draining door zone.
    private PlayerCommand Objectives(PlayerCommand command, float now)
    {
        command.Plant = BotObjectives.PlantShown();
        if (command.Plant || (Target == null && BotObjectives.DoorBarShown())) command.Move = Vector2.Zero;
        command.Detonate = BotObjectives.DetonateShown() && !detonatedLastFrame;
        detonatedLastFrame = command.Detonate;
        return command;
    }

    private bool detonatedLastFrame;
}
