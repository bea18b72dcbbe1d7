using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The boss's bar at the top left of the HUD, under the player's own (<see cref="BossHealthBar"/>): its name over a wide red bar in the health bar's frame; clear of the waypoint arrow at the top centre.</summary>
internal static class BossBarHud
{
    public static readonly Text GuardianName = new("守卫者", "GUARDIAN");
    public static readonly Text RobotName = new("战争机器人", "WAR ROBOT");

    private static readonly Color BossRed = Color.FromHex("#D8433A");

    public static BossHealthBar Build(SceneObject canvas, PlayerRig player)
    {
        // Right of the minimap, under the health bar; on a plate so the name reads on light walls.
        var plate = Panel("BossBar", canvas, At(AnchorPreset.TopLeft, 250, -96, 440, 66), HudStyles.Plate);
        plate.RaycastTarget = false;
        var bar = plate.Object;
        var frame = Panel("Frame", bar, At(AnchorPreset.BottomLeft, 8, 6, 424, 24), Color.White, HudArt.HealthFrameArt, HudArt.BarSlice);
        frame.RaycastTarget = false;
        var fill = Panel("Health", frame.Object, r => r.Stretch(4, 4, 4, 4), BossRed, HudArt.HealthFillArt, HudArt.BarSlice);
        fill.Filled = true;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        var guardian = Label("GuardianName", bar, At(AnchorPreset.TopLeft, 12, -2, 420, 32), GuardianName, 24f, MenuTheme.Ink, TextAlign.MiddleLeft).Object;
        var robot = Label("RobotName", bar, At(AnchorPreset.TopLeft, 12, -2, 420, 32), RobotName, 24f, MenuTheme.Ink, TextAlign.MiddleLeft).Object;
        bar.SetActive(false);
        return canvas.AddComponent<BossHealthBar>(b =>
        {
            b.Player = player.Root;
            b.Bar = bar;
            b.Fill = fill;
            b.ScriptBossName = guardian;
            b.RobotBossName = robot;
        });
    }
}
