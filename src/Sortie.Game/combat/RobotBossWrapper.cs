using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>A marker on robot boss objects; it holds nothing and does nothing.</summary>
public sealed class RobotBossWrapper : Behaviour
{
}
