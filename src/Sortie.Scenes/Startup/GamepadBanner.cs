using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Startup;

/// <summary>The gamepad's plugged-in and pulled-out line: a small plate at the top centre, above every other canvas.</summary>
internal static class GamepadBanner
{
    public static void Build()
    {
        var root = new SceneObject("GamepadNotice");
        var canvas = new SceneObject("NoticeCanvas", root);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 50);
        var plate = Panel("Banner", canvas, At(AnchorPreset.TopCenter, 0, -96, 520, 48), MenuTheme.Steel.WithAlpha(0.92f));
        plate.RaycastTarget = false;
        var line = Value("Line", plate.Object, Fill, "", MenuTheme.BodySize, MenuTheme.Ink);
        // The canvas shows only with the line, so an idle one costs a frame nothing.
        root.AddComponent<GamepadNotice>(n => { n.banner = canvas; n.line = line; });
    }
}
