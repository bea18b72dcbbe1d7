using System.Globalization;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Combat;

/// <summary>Fills the image on its object by the number (0 to 100) shown by <see cref="HeathBarText"/>.</summary>
public sealed class HealthBarUpdater : Behaviour
{
    public Text3D? HeathBarText;

    protected override void Tick()
    {
        if (HeathBarText == null || GetComponent<Image>() is not { } image) return;
        if (float.TryParse(HeathBarText.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float shown))
            image.FillAmount = shown / 100f;
    }
}
