using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Fps.Player;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The minimap in the top left corner, under the pause, sound and health row (the only corner no
/// HUD button uses), and its MAP button, which shows and hides it.
/// </summary>
internal static class MinimapHud
{
    public const float Size = 210f;
    public const int EnemyMarks = 16, KeyMarks = 2;
    public static readonly Text Caption = new("地图", "MAP");

    public static Minimap Build(SceneObject canvas, PlayerRig player)
    {
        var box = Group("Minimap", canvas, At(AnchorPreset.TopLeft, 24, -116, Size, Size));
        Panel("Back", box, Fill, new Color(0.02f, 0.04f, 0.06f, 0.55f)).RaycastTarget = false;
        var map = Icon("Map", box, r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(Size - 10f)), null);
        map.PreserveAspect = false;
        var minimap = box.AddComponent<Minimap>(m =>
        {
            m.map = map;
            m.box = box.GetComponent<WidgetRect>();
            m.target = player.Root.GetComponent<AgentTarget>();
            m.waypoint = Mark("Waypoint", map.Object, MinimapArt.Waypoint.Value, 18f);
            m.keys = Enumerable.Range(0, KeyMarks).Select(i => Mark($"Key{i}", map.Object, MinimapArt.Key.Value, 18f)).ToArray();
            m.enemies = Enumerable.Range(0, EnemyMarks).Select(i => Mark($"Enemy{i}", map.Object, MinimapArt.EnemySeen.Value, 13f).GetComponent<Image>()!).ToArray();
            m.player = Mark("Player", map.Object, MinimapArt.Player.Value, 20f);
        });
        foreach (var e in minimap.enemies) e.Enabled = false;
        var toggle = Button("MapToggle", canvas, At(AnchorPreset.TopLeft, 24, -116 - Size - 6, 96, 40), Caption, ButtonStyle.Secondary, () => box.SetActive(!box.ActiveSelf));
        toggle.Bound(PlayerAction.Map, keyActs: true);
        return minimap;
    }

    // A mark centred on its point, which the minimap moves in canvas units from the map's lower-left corner.
    private static WidgetRect Mark(string name, SceneObject map, Picture picture, float size)
    {
        var image = Icon(name, map, r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.SizeDelta = new Vector2(size); }, picture);
        return image.GetComponent<WidgetRect>()!;
    }
}
