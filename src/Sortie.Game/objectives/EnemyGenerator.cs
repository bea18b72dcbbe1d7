using System.Collections;
using Sortie.Agents.Brain;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Objectives;

/// <summary>
/// Makes one enemy from its template <see cref="spawnTime"/> seconds after it is first active,
/// at <see cref="spawnPoint"/>, and sets the copy's health, AI type and idle behaviour.
/// </summary>
public sealed class EnemyGenerator : Behaviour
{
    /// <summary>The enemy to copy; its body mesh renderer is on the second child of its first child.</summary>
    public SceneObject? enemyTemplate;
    public int enemyPower = 10;
    public SceneObject? spawnPoint;
    /// <summary>1 the tactical AI type; any other value the berserker type.</summary>
    public int AI_ID = 1;
    /// <summary>1 search, 3 wander, any other value patrol.</summary>
    public int behaviour_ID = 1;
    public float spawnTime;
    public bool isAssignRandomTexture;
    public Material[] bodyMaterials = Array.Empty<Material>();

    /// <summary>The enemy made, once it is.</summary>
    public SceneObject? Spawned { get; private set; }

    protected override void Started() => StartRoutine(SpawnRoutine());

    private IEnumerator SpawnRoutine()
    {
        yield return Wait.Seconds(spawnTime);
        Spawn();
    }

    private void Spawn()
    {
        if (enemyTemplate == null || spawnPoint == null)
        {
            Log.Line($"{Name}: no enemy template or spawn point, nothing spawned");
            return;
        }
        var copy = SceneObject.Instantiate(enemyTemplate, spawnPoint.Transform.Position, System.Numerics.Quaternion.Identity);
        int draw = Runtime.Random.Range(0, 3);
        if (isAssignRandomTexture) DressBody(copy, draw);
        if (copy.GetComponent<AgentHealth>() is { } health) health.Health = enemyPower;
        if (copy.GetComponent<AgentBrain>() is { } brain)
        {
            brain.AiType = AiTypeOf(AI_ID);
            brain.IdleBehaviour = IdleOf(behaviour_ID);
        }
        Spawned = copy;
    }

    private void DressBody(SceneObject copy, int draw)
    {
        var body = copy.Children.Count > 0 && copy.Children[0].Children.Count > 1 ? copy.Children[0].Children[1].GetComponent<MeshRenderer>() : null;
        if (body == null || draw >= bodyMaterials.Length)
        {
            Log.Line($"{Name}: no body mesh renderer or body material {draw}, the template's materials stay");
            return;
        }
        body.Materials = new[] { bodyMaterials[draw] };
    }

    public static AiType AiTypeOf(int id) => id == 1 ? AiType.Tactical : AiType.Berserker;

    public static IdleBehaviour IdleOf(int id) => id switch
    {
        1 => IdleBehaviour.Search,
        3 => IdleBehaviour.Wander,
        _ => IdleBehaviour.Patrol,
    };
}
