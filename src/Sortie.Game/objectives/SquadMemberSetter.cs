using Sortie.Agents.Squads;
using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>Hands a squad's members to its captain when the level starts.</summary>
public sealed class SquadMemberSetter : Behaviour
{
    public SquadCaptain? captain;
    public FormationFollower?[] squadMembers = Array.Empty<FormationFollower?>();

    protected override void Created() => captain?.SetMembers(squadMembers);
}
