using Sortie.Agents.Building;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Missions;

/// <summary>The station's colours on its enemies: white-and-cyan troopers, grey-blue guards.</summary>
internal static class MissionLooks
{
    public static readonly AgentLooks Trooper = new()
    {
        Uniform = new Material("pool trooper") { Color = new Color(0.78f, 0.84f, 0.88f) },
        Trousers = new Material("pool trooper legs") { Color = new Color(0.18f, 0.32f, 0.4f) },
    };

    public static readonly Material GuardBody = new("pool guard") { Color = new Color(0.3f, 0.42f, 0.52f) };
    public static readonly Material GuardHead = new("pool guard helmet") { Color = new Color(0.1f, 0.7f, 0.8f) };
}
