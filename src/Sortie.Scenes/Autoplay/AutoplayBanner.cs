using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Autoplay;

/// <summary>The attract mode's line at the top of the screen: who is playing and how to take over. It ends with its scene.</summary>
public static class AutoplayBanner
{
    public const string Name = "AutoplayBanner";
    public static readonly Text Line = new("自动演示 · 按任意键或点击接管 · Esc：主菜单", "AUTOPLAY · press any key or click to take over · Esc: main menu");
    /// <summary>The idle main menu's demo, which any input ends.</summary>
    public static readonly Text MenuDemoLine = new("演示 · 按任意键或点击返回主菜单", "DEMO · press any key or click for the main menu");

    /// <summary>Shows the banner over the mission, once per scene.</summary>
    public static SceneObject Show(Text? line = null)
    {
        if (SceneObject.Find(Name) is { } shown) return shown;
        var canvas = Canvas(Name, sortOrder: 50);
        var band = Panel("Band", canvas, At(AnchorPreset.BottomCenter, 0, 8, 700, 34), new Color(0f, 0f, 0f, 0.55f));
        band.RaycastTarget = false;
        Label("Text", band.Object, Fill, line ?? Line, MenuTheme.SmallSize, MenuTheme.Ink).Wrap = false;
        return canvas;
    }

    /// <summary>Takes the banner away (the player has taken over).</summary>
    public static void Hide() => SceneObject.Find(Name)?.Destroy();
}
