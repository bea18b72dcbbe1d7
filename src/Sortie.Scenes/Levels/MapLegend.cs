/*
 * Turns one character of a map grid into the terrain to build there and, for some characters, a
 * marker and the traits of an enemy. TryGet is the way in: it answers digits itself and looks the
 * rest up in a fixed table. The two helpers under it only fill that table, so an enemy or
 * generator entry always has traits while the other entries leave them null.
 */
namespace Sortie.Scenes.Levels;

/// <summary>
/// The characters of a map grid (written out for designers in Maps/README.md). A marker stands on
/// floor unless its entry says otherwise.
/// </summary>
public static class MapLegend
{
    public readonly record struct Entry(MapTerrain Terrain, MarkerKind? Marker = null, EnemyTraits? Enemy = null);

    /// <summary>
    /// Case matters in the keys: 'T' searches and 't' wanders, while 'G' and 'g' choose the type of
    /// agent a generator spawns. The index syntax overwrites silently, so a character listed twice
    /// would keep its last entry.
    /// </summary>
    private static readonly Dictionary<char, Entry> Entries = new()
    {
        [' '] = new(MapTerrain.Void),
        ['.'] = new(MapTerrain.Floor),
        ['#'] = new(MapTerrain.Wall),
        ['='] = new(MapTerrain.Glass),
        ['~'] = new(MapTerrain.Pool),
        ['_'] = new(MapTerrain.Catwalk),
        ['+'] = new(MapTerrain.LowCover),
        ['O'] = new(MapTerrain.Pillar),
        ['&'] = new(MapTerrain.Prop),
        ['@'] = new(MapTerrain.Floor, MarkerKind.PlayerStart),
        ['*'] = new(MapTerrain.Floor, MarkerKind.BombSite),
        ['!'] = new(MapTerrain.Floor, MarkerKind.DetonationPoint),
        ['D'] = new(MapTerrain.Floor, MarkerKind.DoorZone),
        ['K'] = new(MapTerrain.Floor, MarkerKind.Key),
        ['H'] = new(MapTerrain.Prop, MarkerKind.Helicopter),
        ['G'] = Spawner(AgentType.Tactical),
        ['g'] = Spawner(AgentType.Berserker),
        ['T'] = Agent(EnemyKind.Agent, AgentType.Tactical, IdleOrder.Search),
        ['t'] = Agent(EnemyKind.Agent, AgentType.Tactical, IdleOrder.Wander),
        ['B'] = Agent(EnemyKind.Agent, AgentType.Berserker, IdleOrder.Search),
        ['b'] = Agent(EnemyKind.Agent, AgentType.Berserker, IdleOrder.Wander),
        ['M'] = Agent(EnemyKind.Agent, AgentType.Skirmish, IdleOrder.Search),
        ['m'] = Agent(EnemyKind.Agent, AgentType.Skirmish, IdleOrder.Wander),
        ['C'] = Agent(EnemyKind.SquadCaptain, AgentType.Tactical, IdleOrder.Search),
        ['F'] = Agent(EnemyKind.SquadFollower, AgentType.Tactical, IdleOrder.Search),
        ['R'] = Agent(EnemyKind.RobotBoss, AgentType.Berserker, IdleOrder.Search),
        ['S'] = Agent(EnemyKind.Soldier, AgentType.Tactical, IdleOrder.Search),
        ['X'] = Agent(EnemyKind.Boss, AgentType.Berserker, IdleOrder.Search),
    };

    /// <summary>
    /// On false the entry is the default one, whose terrain is Void, just like a blank; check the
    /// result to tell an unknown character from empty space.
    /// </summary>
    public static bool TryGet(char symbol, out Entry entry)
    {
        // '0' falls through to the table and is not found there. The entry does not hold the
        // digit, so a caller that needs the waypoint's order must keep the symbol.
        if (symbol is >= '1' and <= '9') { entry = new(MapTerrain.Floor, MarkerKind.Waypoint); return true; }
        return Entries.TryGetValue(symbol, out entry);
    }

    private static Entry Agent(EnemyKind kind, AgentType type, IdleOrder idle) =>
        new(MapTerrain.Floor, MarkerKind.Enemy, new EnemyTraits(kind, type, idle));

    // A generator carries the traits of the one agent it spawns (the generator's own default idle: search).
    private static Entry Spawner(AgentType type) =>
        new(MapTerrain.Floor, MarkerKind.Generator, new EnemyTraits(EnemyKind.Agent, type, IdleOrder.Search));
}
