/*
 * Turns each door zone marker into a working objective: a door, a HUD bar with its caption, the
 * opening script and the door's sound. Build goes zone by zone, and CellsOf finds the map cells
 * under a zone so that DoorArt can size and place the door. The zones of a level share one canvas
 * and one sound clip.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Game.Objectives;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// Turns a level's "DoorZone" markers into door zones (asleep until the level is clear) with
/// their bulkhead, the zone's HUD bar, and the door's sound on the door scenery's distance
/// component. The zone shows <see cref="ObjectiveContext.CompleteScreen"/> 5 s after it opens.
/// </summary>
public static class DoorZoneBuilder
{
    /// <summary>
    /// Synthesised when the first door needs it, then shared by every door.
    /// </summary>
    private static readonly Lazy<AudioClip> doorSound = new(() => SoundRecipes.Explosion(31));

    public static void Build(LevelInfo info, ObjectiveContext context)
    {
        var zones = info.Markers(MarkerKind.DoorZone);
        if (zones.Count == 0) return;
        if (context.CompleteScreen == null) Log.Line($"DoorZoneBuilder: {info.Map.Name} has a door zone but no complete screen to show");
        var canvas = ObjectiveHud.For(info.Object);
        foreach (var zone in zones)
        {
            // Only the colliders are switched off; the zone object stays active. CellsOf still
            // measures them just below, using their centre and size.
            foreach (var box in zone.GetComponents<BoxCollider>()) box.Enabled = false;
            var door = DoorArt.Build(info, zone, CellsOf(info, zone));
            var ui = ObjectiveHud.Controls(zone.Name + " UI", canvas);
            ObjectiveHud.Caption("Hold", ui, At(AnchorPreset.Center, 0, 10, 420, 40), "HOLD THE ZONE: DOOR OPENING");
            var bar = ObjectiveHud.Bar("DoorBar", ui, 1f, backgroundShown: true);
            zone.AddComponent<DoorOpeningScript>(d => { d.progressBar = bar; d.Level6_UI = ui; d.door = door; d.levelCompleteScreen = context.CompleteScreen; });
            var source = door.AddComponent<AudioSource>(s => s.SpatialBlend = 1f);
            // Goes on the door itself, beside the animator, because the opening clip raises an
            // event named after this component's DoorOpenSound.
            door.AddComponent<DestinationDistanceCalculator>(c =>
            {
                c.startPoint = info.PlayerStart.Transform; c.endPoint = door.Transform; c.source = source; c.doorOpenSound = doorSound.Value;
            });
        }
    }

    // The door-zone cells the zone's volumes cover.
    private static List<CellPos> CellsOf(LevelInfo info, SceneObject zone)
    {
        // Takes the map's door zone cells whose centres lie in one of this zone's boxes, which
        // separates one zone's cells from another's. If none match, the marker's own cell is used,
        // so DoorArt never receives an empty list.
        var boxes = zone.GetComponents<BoxCollider>().ToList();
        var cells = info.Map.MarkersOf(MarkerKind.DoorZone).Select(m => m.Cell)
            .Where(c => boxes.Any(b => Inside(zone, b, info.Map.CellCentre(c)))).ToList();
        return cells.Count > 0 ? cells : new List<CellPos> { zone.GetComponent<LevelMarker>()!.Cell };
    }

    /// <summary>
    /// Compares X and Z only, edges included, so height plays no part. Zone rotation and scale are
    /// not applied, so boxes must line up with the map axes. A box 8 wide takes in cell centres 2
    /// units either side of its middle, but not one at 6.
    /// </summary>
    private static bool Inside(SceneObject zone, BoxCollider box, System.Numerics.Vector3 point)
    {
        var local = point - zone.Transform.Position - box.Center;
        return MathF.Abs(local.X) <= box.Size.X * 0.5f && MathF.Abs(local.Z) <= box.Size.Z * 0.5f;
    }
}
