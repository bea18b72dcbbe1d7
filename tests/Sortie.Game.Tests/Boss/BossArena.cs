using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Scenes.Bosses;
using Sortie.Scenes.Levels;

namespace Sortie.Game.Tests.Boss;

/// <summary>A walkable floor 80 m square with the player standing at its centre, and the log captured.</summary>
internal sealed class BossArena : IDisposable
{
    public BossArena()
    {
        Runtime = new GameRuntime();
        Runtime.Log.Capture = true;
        Runtime.Navigation.SetGrid(new NavGridBuilder().AddFloor(-40f, -40f, 40f, 40f).Build());
        Player = new SceneObject("Player") { Tag = "Player" };
        PlayerHealth = Player.AddComponent<DamageHandler>(h => h.MaxHealth = 1e6f);
    }

    public GameRuntime Runtime { get; }
    public SceneObject Player { get; }
    public DamageHandler PlayerHealth { get; }

    /// <summary>A script boss made by the scene builder, <paramref name="distance"/> ahead of the player, already aware of the player.</summary>
    public BossAIScript ScriptBoss(float distance, float attackProbability = 0.5f)
    {
        var marker = new SceneObject("X");
        marker.Transform.Position = new Vector3(0f, 0f, distance);
        var boss = BossBuilder.BuildScriptBoss(marker, Player, EnvironmentPalette.For(LevelEnvironment.Turren));
        boss.AttackProbability = attackProbability;
        boss.Alertness.Awareness.BecomeAware();
        return boss;
    }

    public void Frame(float dt = 1f / 60) => Runtime.Step(dt);
    public void Run(float seconds, float dt = 1f / 60) => Runtime.RunSeconds(seconds, dt);

    /// <summary>Lines logged since <paramref name="from"/>.</summary>
    public IEnumerable<string> LinesSince(int from) => Runtime.Log.Lines.Skip(from);

    public void Dispose() => Runtime.Dispose();
}
