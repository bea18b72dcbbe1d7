using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>A list of enemy objects with a uniform random pick.</summary>
public sealed class EnemyManager : Behaviour
{
    public SceneObject?[] Enemies = Array.Empty<SceneObject?>();

    /// <summary>One of <see cref="Enemies"/> chosen uniformly at random; null when there are none.</summary>
    public SceneObject? GetEnemy() => Enemies.Length == 0 ? null : Enemies[Runtime.Random.Range(0, Enemies.Length)];
}
