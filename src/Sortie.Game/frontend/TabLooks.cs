using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>How a tab button looks: its face, the face's slice border, its caption's and its key hint's colours.</summary>
public readonly record struct TabLook(Picture Face, int Slice, Color Caption, Color Hint);

/// <summary>Draws the tab of the page on show in the chosen look and the others in the plain one, however the page was opened.</summary>
public sealed class TabLooks : Behaviour
{
    public (Button Tab, SceneObject Page)[] tabs = Array.Empty<(Button, SceneObject)>();
    public TabLook chosen, plain;

    protected override void Tick()
    {
        foreach (var (tab, page) in tabs)
        {
            var look = page.ActiveSelf ? chosen : plain;
            if (tab.GetComponent<Image>() is not { } face || face.Picture == look.Face) continue;
            face.Picture = look.Face;
            face.SetSliceBorder(look.Slice);
            foreach (var caption in tab.GetComponentsInChildren<Label>()) caption.Color = look.Caption;
            tab.HotKeyHintColor = look.Hint;
        }
    }
}
