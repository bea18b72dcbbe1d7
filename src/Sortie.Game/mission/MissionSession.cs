using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>Sets the session state a mission opened straight from the desktop needs, before the level set-up reads it.</summary>
public sealed class MissionSession : Behaviour
{
    public int EnvId = 1;
    public int RequestedLevel;

    protected override void Created()
    {
        var session = UserStatsHolder.Instance ?? UserStatsHolder.FindByTag();
        if (session == null) return;
        if (RequestedLevel > 0) { session.selectedEnvID = EnvId; session.selectedLevelID = RequestedLevel; }
        if (session.selectedEnvID != EnvId || session.selectedLevelID is < 1 or > 10)
        {
            session.selectedEnvID = EnvId;
            session.selectedLevelID = Math.Clamp(session.selectedLevelID, 1, 10);
        }
    }
}
