/*
 * Builds the bomb objective from a level's markers, and does nothing in a level without bomb
 * sites. Build makes each site with its bomb and blast, then passes both lists to Detonation,
 * which sets up the single detonation point. Sites hold a reference to that point, and it is
 * switched off at the very end. Plant and detonate controls share one key and one player action.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// Turns a level's "BombSite" and "DetonationPoint" markers into the bomb sites (ring, hidden
/// bomb, plant control with its bar) and the detonation point (detonator, detonate control,
/// blasts at the sites), asleep until planted. Two sites share the level handler's counter.
/// </summary>
public static class BombSiteBuilder
{
    public const Key PlantKey = Key.X;

    public static void Build(LevelInfo info, ObjectiveContext context)
    {
        var sites = info.Markers(MarkerKind.BombSite);
        if (sites.Count == 0) return;
        // Takes the first detonation point and ignores others; with none, the level gets no sites
        // either, as nothing could set the bombs off.
        if (info.Markers(MarkerKind.DetonationPoint) is not [var point, ..])
        {
            Log.Line($"BombSiteBuilder: {info.Map.Name} has bomb sites but no detonation point");
            return;
        }
        var canvas = ObjectiveHud.For(info.Object);
        var handler = info.Object.GetComponent<LevelHandler>();
        // Only logged: the sites are still built, with a null handler.
        if (sites.Count > 1 && handler == null) Log.Line($"BombSiteBuilder: {info.Map.Name} has two sites and no level handler to count them");
        var bombs = new List<SceneObject>();
        var blasts = new List<SceneObject>();
        // Both lists are filled in site order, so the same index means the same site.
        foreach (var site in sites)
        {
            bombs.Add(Site(info, site, point, canvas, sites.Count > 1, handler));
            blasts.Add(ObjectiveArt.Blast(site.Parent!, site.Transform.Position));
        }
        Detonation(point, canvas, bombs, blasts, context);
    }

    private static SceneObject Site(LevelInfo info, SceneObject site, SceneObject point, SceneObject canvas, bool multi, LevelHandler? handler)
    {
        ObjectiveArt.SiteRing(site, info.Map.CellSize * 0.6f);
        var bomb = new SceneObject(site.Name + " Bomb", site.Parent);
        bomb.Transform.Position = site.Transform.Position;
        ObjectiveArt.Bomb(bomb);
        // Stays hidden at the site until planted; the adjuster below holds the reference.
        bomb.SetActive(false);
        var ui = ObjectiveHud.Controls(site.Name + " UI", canvas);
        var bar = ObjectiveHud.Bar("PlantBar", ui, 0f, backgroundShown: false);
        var adjuster = site.AddComponent<BombAdjuster>(b =>
        {
            b.level_UI = ui; b.bombPlacingBar = bar; b.bomb = bomb; b.bombTriggerObject = point;
            b.isMultiBomb = multi; b.levelHandler = handler;
            // A site without a LevelMarker falls back to the '\0' group.
            b.enemiesOnBombPlant = EnemyGroups.Asleep(info, site.GetComponent<LevelMarker>()?.Group ?? '\0');
        });
        var button = ObjectiveHud.Held("Plant", ui, "HOLD TO PLANT", PlantKey, adjuster.OnButtonDown, adjuster.OnButtonUp).Bound(PlayerAction.Plant, keyActs: true);
        site.AddComponent<PlantButtonRelease>(r => { r.Site = adjuster; r.PlantButton = button; });
        return bomb;
    }

    private static void Detonation(SceneObject point, SceneObject canvas, List<SceneObject> bombs, List<SceneObject> blasts, ObjectiveContext context)
    {
        ObjectiveArt.Detonator(point);
        var ui = ObjectiveHud.Controls("Detonate UI", canvas);
        var trigger = point.AddComponent<BombTriggerScript>(t =>
        {
            t.bombTriggerUI = ui; t.playerManager = context.PlayerManager;
            // The first index is valid because Build returns early without sites; a single site
            // leaves the second blast null.
            t.bombExplosionParticle = blasts[0]; t.bombExplosionParticle2 = blasts.Count > 1 ? blasts[1] : null;
            t.objToOnBlast = bombs.ToArray();
        });
        // Declared before it is assigned because the click handler passes the button's own object
        // to the trigger; by the time of a tap it is set.
        Button? button = null;
        button = ObjectiveHud.Tap("Detonate", ui, "DETONATE", PlantKey, () => trigger.OnBombTrigger(button!.Object)).Bound(PlayerAction.Plant, keyActs: true);
        point.SetActive(false);
    }
}
