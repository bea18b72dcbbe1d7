using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Mission;

/// <summary>Shows only the strip's icons that lie within the strip; the ones slid past its ends wait out of sight.</summary>
public sealed class StripWindow : Behaviour
{
    protected override void LateTick()
    {
        if (GetComponent<WidgetRect>() is not { } strip) return;
        float half = strip.SizeDelta.X / 2f;
        foreach (var icon in Object.Children)
            if (icon.GetComponent<WidgetRect>() is { } r && icon.GetComponent<Image>() is { } image)
                image.Enabled = MathF.Abs(r.AnchoredPosition.X) + r.SizeDelta.X / 2f <= half + 1f;
    }
}
