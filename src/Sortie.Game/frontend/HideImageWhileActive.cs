using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>Hides a picture while this object is active and shows it again after.</summary>
public sealed class HideImageWhileActive : Behaviour
{
    public Image? image;

    protected override void Activated()
    {
        if (image != null) image.Enabled = false;
    }

    protected override void Deactivated()
    {
        if (image is { IsDestroyed: false }) image.Enabled = true;
    }
}
