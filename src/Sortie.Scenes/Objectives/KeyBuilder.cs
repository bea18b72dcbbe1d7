/*
 * Makes each key marker a key that can be picked up and builds the one HUD panel they share. A
 * level without keys gets no panel.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Objectives;

/// <summary>Turns a level's "Key" marker into a key to pick up, and the HUD key counter the level handler shows.</summary>
public static class KeyBuilder
{
    public static void Build(LevelInfo info, ObjectiveContext context)
    {
        var keys = info.Markers(MarkerKind.Key);
        if (keys.Count == 0) return;
        var canvas = ObjectiveHud.For(info.Object);
        var panel = Group("KeyPanel", canvas, At(AnchorPreset.TopLeft, 110, -160, 160, 56));
        // Ignores the pointer so that the backing does not block clicks or touches.
        Panel("Back", panel, Fill, new Color(0f, 0f, 0f, 0.45f)).RaycastTarget = false;
        var image = Icon("KeyImage", panel, At(AnchorPreset.MiddleLeft, 30, 0, 44, 44), ObjectiveArt.KeyIcon(picked: false));
        var counter = Value("KeyCounter", panel, At(AnchorPreset.MiddleLeft, 100, 0, 90, 44), "0/1", 28f, MenuTheme.Ink);
        // With a level handler the panel starts hidden and the handler holds it; without one it
        // stays visible.
        if (info.Object.GetComponent<LevelHandler>() is { } handler)
        {
            handler.keysUIHolder = panel;
            panel.SetActive(false);
        }
        // Painted once outside the loop, because every key gets the same picture, counter and
        // image.
        var picked = ObjectiveArt.KeyIcon(picked: true);
        foreach (var key in keys)
        {
            ObjectiveArt.Key(key);
            key.AddComponent<KeyCollectionScript>(k => { k.keysCounterTag = counter; k.keyImage = image; k.pickKeySprite = picked; });
        }
    }
}
