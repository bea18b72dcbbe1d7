using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Objectives;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Objectives;

/// <summary>The HUD's bomb icons, once per mission scene, on the object tagged "BombHolder".</summary>
public static class BombIconsBuilder
{
    /// <summary>Two hidden icons under <paramref name="canvas"/>; the holder shows the selected level's.</summary>
    public static BombIconHolderScript Build(SceneObject canvas, int[] bombPlantationInLevel)
    {
        var holder = Group("BombHolder", canvas, At(AnchorPreset.TopCenter, 0, -70, 140, 60));
        holder.Tag = BombIconHolderScript.HolderTag;
        var picture = ObjectiveArt.BombIcon();
        var icons = new SceneObject?[2];
        for (int i = 0; i < 2; i++)
        {
            icons[i] = Icon($"BombIcon{i}", holder, At(AnchorPreset.Center, -32 + 64 * i, 0, 56, 56), picture).Object;
            icons[i]!.SetActive(false);
        }
        return holder.AddComponent<BombIconHolderScript>(h => { h.bombIcons = icons; h.bombPlantationInLevel = bombPlantationInLevel; });
    }
}
