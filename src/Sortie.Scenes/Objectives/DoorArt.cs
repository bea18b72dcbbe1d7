/*
 * Builds a sliding door against the wall beside a door zone. Build asks WallSide which way the
 * wall lies and how wide the opening is, assembles posts, lintel and panel from scaled cubes, and
 * adds an animator from Controller. The animation finds the panel by its object name, and its
 * sound event is answered by a component that DoorZoneBuilder puts on the returned door.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// The bulkhead a door zone opens: a frame on the wall the zone leans on, with a panel that
/// slides up when its animator's trigger "isOpen" is set.
/// </summary>
internal static class DoorArt
{
    /// <summary>
    /// Sets both the clip's length and the time of the panel's last key, so the two stay in step.
    /// </summary>
    public const float OpenTime = 1.6f;
    private static readonly Mesh Cube = MeshBuilder.Box(1f);

    public static SceneObject Build(LevelInfo info, SceneObject zone, IReadOnlyList<CellPos> cells)
    {
        var map = info.Map;
        var (side, width, centre) = WallSide(map, cells);
        var door = new SceneObject(zone.Name + " Door", zone.Parent);
        // Half a cell from the cell centres puts the door on the boundary with the wall: 2 units
        // for a cell size of 4. It is then turned to face back into the zone.
        door.Transform.Position = centre + side * (map.CellSize * 0.5f);
        door.Transform.Rotation = MathUtil.LookRotation(-side, Vector3.UnitY);
        float h = MathF.Min(map.WallHeight, 3.2f);
        ObjectiveArt.Part("PostL", door, Cube, new Vector3(-width * 0.5f, h * 0.5f, 0f), new Vector3(0.3f, h, 0.4f), ObjectiveArt.DoorStripe);
        ObjectiveArt.Part("PostR", door, Cube, new Vector3(width * 0.5f, h * 0.5f, 0f), new Vector3(0.3f, h, 0.4f), ObjectiveArt.DoorStripe);
        // The extra 0.3 covers the outer half of each post, 0.15 a side.
        ObjectiveArt.Part("Lintel", door, Cube, new Vector3(0f, h, 0f), new Vector3(width + 0.3f, 0.3f, 0.4f), ObjectiveArt.DoorStripe);
        // The name must stay "Panel", because the opening clip moves the child of that name.
        var panel = ObjectiveArt.Part("Panel", door, Cube, new Vector3(0f, h * 0.5f, 0f), new Vector3(width, h, 0.2f), ObjectiveArt.DoorSteel);
        door.AddComponent<Animator>(a => a.Controller = Controller(h));
        return door;
    }

    // The side most of the zone's edge cells have a wall on; the door spans the zone across it.
    private static (Vector3 side, float width, Vector3 centre) WallSide(LevelMap map, IReadOnlyList<CellPos> cells)
    {
        // The sort is stable, so on a tie the earlier direction in this list wins; with no wall
        // around at all that is +Z.
        var sides = new (int dx, int dz)[] { (0, 1), (0, -1), (1, 0), (-1, 0) };
        var best = sides.OrderByDescending(s => cells.Count(c => map.TerrainAt(c.X + s.dx, c.Z + s.dz) == MapTerrain.Wall)).First();
        // Without a wall cell the door falls back to the first cell and is one cell wide. The list
        // must not be empty, as that first cell is read in any case.
        var edge = cells.Where(c => map.TerrainAt(c.X + best.dx, c.Z + best.dz) == MapTerrain.Wall).DefaultIfEmpty(cells[0]).ToList();
        var centre = edge.Aggregate(Vector3.Zero, (s, c) => s + map.CellCentre(c)) / edge.Count;
        // The width counts the edge cells as one unbroken row: 3 cells of size 4 make a door 12
        // wide.
        return (new Vector3(best.dx, 0f, best.dz), edge.Count * map.CellSize, centre);
    }

    private static AnimatorController Controller(float height)
    {
        var controller = new AnimatorController("Door").AddTrigger(Sortie.Game.Objectives.DoorOpeningScript.OpenTrigger);
        var layer = controller.AddLayer("Base");
        var shut = layer.AddState("Shut", null);
        // The first key matches where Build places the panel, so opening starts without a jump. At
        // height 3.2 the centre rises from 1.6 to 4.64, leaving the panel's lower edge at 3.04,
        // just under the lintel.
        var open = layer.AddState("Open", new ClipBuilder("DoorOpen", OpenTime)
            .Move("Panel", (0f, new Vector3(0f, height * 0.5f, 0f)), (OpenTime, new Vector3(0f, height * 1.45f, 0f)))
            .Event(0.05f, nameof(Sortie.Game.Objectives.DestinationDistanceCalculator.DoorOpenSound))
            .Build());
        shut.AddTransition(open).WhenTriggered(Sortie.Game.Objectives.DoorOpeningScript.OpenTrigger).Blend(0f);
        return controller;
    }
}
