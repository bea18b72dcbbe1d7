/*
 * Gives the words that AgentBrain.Enter logs between the agent's name and the reason for a switch.
 */
namespace Sortie.Agents.Brain;

/// <summary>The words a state goes by in log lines ("Agent 3: seek cover: saw target").</summary>
public static class StateNames
{
    /// <summary>
    /// An id without an arm here logs its enum name, so a newly added state still shows up in the
    /// log.
    /// </summary>
    public static string Of(AgentStateId id) => id switch
    {
        AgentStateId.Idle => "idle",
        AgentStateId.Investigate => "investigate",
        AgentStateId.Notice => "notice",
        AgentStateId.Follow => "follow captain",
        AgentStateId.Charge => "battle charge",
        AgentStateId.SeekCover => "battle seek cover",
        AgentStateId.InCover => "battle in cover",
        AgentStateId.Flank => "battle flank",
        AgentStateId.KeepDistance => "battle keep distance",
        AgentStateId.CustomCombat => "battle custom",
        AgentStateId.Dead => "dead",
        _ => id.ToString(),
    };
}
