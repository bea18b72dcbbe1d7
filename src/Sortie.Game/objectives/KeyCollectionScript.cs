using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Objectives;

/// <summary>A key lying in the level: the player walking into it picks it up and fills the HUD key counter.</summary>
public sealed class KeyCollectionScript : Behaviour
{
    public const string CollectedText = "1/1";

    public Label? keysCounterTag;
    public Image? keyImage;
    public Picture? pickKeySprite;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.Tag != BombAdjuster.PlayerTag) return;
        if (keyImage != null) keyImage.Picture = pickKeySprite;
        Object.SetActive(false);
        if (keysCounterTag != null) keysCounterTag.Text = CollectedText;
    }
}
