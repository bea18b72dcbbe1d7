using Sortie.Engine;
using Sortie.Engine.Animation;

namespace Sortie.Game.Mission;

/// <summary>Random taunts of a model, started by its animation events.</summary>
public sealed class MissionObjectModelController : Behaviour
{
    private static readonly string[] Taunts = { "T4", "T2", "T3" };

    public void TauntTriiger() => GetComponent<Animator>()?.SetTrigger(Taunts[Runtime.Random.Range(0, Taunts.Length)]);
}
