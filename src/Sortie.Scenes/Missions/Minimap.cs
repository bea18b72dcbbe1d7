using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The minimap of the level that is switched on, north up: its picture drawn once from the map,
/// and marks for the player and facing, the current waypoint, keys still lying about and the
/// enemies <see cref="MinimapEnemies"/> picks. Marks move every frame; nothing is drawn again.
/// </summary>
public sealed class Minimap : Behaviour
{
    public Image? map;
    public WidgetRect? box;
    public WidgetRect? player, waypoint;
    public WidgetRect[] keys = Array.Empty<WidgetRect>();
    public Image[] enemies = Array.Empty<Image>();
    public AgentTarget? target;

    /// <summary>Space between the picture and the minimap's edge, in canvas units.</summary>
    public const float Margin = 5f;

    private readonly MinimapEnemies watch = new();
    private LevelInfo? level;
    private LevelPlacementManager? placement;
    private WidgetRect? mapRect;

    /// <summary>The level the minimap shows; null until one is switched on.</summary>
    public LevelInfo? Level => level;

    /// <summary>The marks in use: the colour-blind-safe set while the Accessibility page asks for it.</summary>
    public MarkerSet Wanted => MarkerSet.For(AccessibilitySettings.ColourBlindMarkers.IsOn(PlayerProfile.Of(Runtime)));

    /// <summary>The marks shown now.</summary>
    public MarkerSet Shown => marks;

    protected override void LateTick()
    {
        if (target == null || map == null || !Follow()) return;
        ShowMarks(Wanted);
        Place(player!, target.Transform.Position);
        player!.Transform.LocalEulerAngles = new Vector3(0f, 0f, -MathUtil.ToEuler(target.Transform.Rotation).Y);
        PlaceWaypoint();
        PlaceKeys();
        int remaining = placement?.remainingEnemy ?? 0;
        if (watch.Look(Clock.Time, level!.Object, target, target.Transform.Forward, remaining)) PlaceEnemies();
    }

    // Picks up the level switched on (once, or when another is); false while there is none.
    private bool Follow()
    {
        if (level is { IsDestroyed: false } l && l.Object.ActiveInHierarchy) return true;
        level = Component.FindObjectOfType<LevelInfo>();
        if (level == null) return false;
        placement = SceneObject.FindWithTag(LevelPlacementManager.PlacementTag)?.GetComponent<LevelPlacementManager>();
        map!.Picture = MinimapArt.Level(level.Map);
        Fit(level.Map);
        watch.Begin(Clock.Time);
        for (int i = 0; i < keys.Length; i++) keys[i].Object.SetActive(false);
        return true;
    }

    // The picture keeps the map's shape inside the minimap's square.
    private void Fit(LevelMap m)
    {
        var room = (box?.SizeDelta ?? new Vector2(210f)) - new Vector2(Margin * 2f);
        float scale = MathF.Min(room.X / m.Width, room.Y / m.Depth);
        mapRect = map!.GetComponent<WidgetRect>();
        mapRect!.SizeDelta = new Vector2(m.Width * scale, m.Depth * scale);
    }

    /// <summary>Where a world point sits on the map picture, in canvas units from its lower-left corner.</summary>
    public Vector2 OnMap(Vector3 world)
    {
        if (level == null || mapRect == null) return Vector2.Zero;
        var size = mapRect.SizeDelta;
        float cs = level.Map.CellSize;
        return new Vector2(world.X / (level.Map.Width * cs) * size.X, world.Z / (level.Map.Depth * cs) * size.Y);
    }

    private void Place(WidgetRect mark, Vector3 world) => mark.AnchoredPosition = OnMap(world);

    private void PlaceWaypoint()
    {
        var nav = NavigationManager.instance;
        var at = nav != null && nav.passTargerts >= 0 && nav.passTargerts < nav.targets.Length ? nav.targets[nav.passTargerts] : null;
        if (waypoint!.Object.ActiveSelf != (at != null)) waypoint.Object.SetActive(at != null);
        if (at != null) Place(waypoint, at.Position);
    }

    private void PlaceKeys()
    {
        var lying = level!.Markers(MarkerKind.Key);
        for (int i = 0; i < keys.Length; i++)
        {
            bool shown = i < lying.Count && !lying[i].IsDestroyed && lying[i].ActiveInHierarchy;
            if (keys[i].Object.ActiveSelf != shown) keys[i].Object.SetActive(shown);
            if (shown) Place(keys[i], lying[i].Transform.Position);
        }
    }

    private void PlaceEnemies()
    {
        for (int i = 0; i < enemies.Length; i++)
        {
            bool shown = i < watch.Marks.Count;
            enemies[i].Enabled = shown;
            if (!shown) continue;
            Place(enemies[i].GetComponent<WidgetRect>()!, watch.Marks[i].Position);
            enemies[i].Picture = watch.Marks[i].Seen ? marks.EnemySeen : marks.EnemyRevealed;
        }
    }

    private MarkerSet marks = MarkerSet.For(false);

    // A change on the settings screen shows at once, enemies included.
    private void ShowMarks(MarkerSet wanted)
    {
        if (wanted == marks) return;
        marks = wanted;
        if (waypoint?.GetComponent<Image>() is { } w) w.Picture = marks.Objective;
        foreach (var key in keys)
            if (key.GetComponent<Image>() is { } k) k.Picture = marks.Pickup;
        PlaceEnemies();
    }
}
