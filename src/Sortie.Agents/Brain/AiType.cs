namespace Sortie.Agents.Brain;

/// <summary>How an agent fights. The numbers are the ones game code and scene data use.</summary>
public enum AiType
{
    Berserker = 0,
    Tactical = 1,
    Custom = 2,
    Skirmish = 3,
}
