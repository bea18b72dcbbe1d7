using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>Flips two button images between two sprites each; called by animation events or buttons.</summary>
public sealed class BtnCampaignAnimationController : Behaviour
{
    /// <summary>[0] and [1] the upper button's sprites, [2] and [3] the lower image's.</summary>
    public Picture?[] images = new Picture?[4];
    public Button? uppperButtonImage;
    public Image? lowerImage;

    public void UpperImages() => Flip(uppperButtonImage?.GetComponent<Image>(), 0);

    public void LowerImages() => Flip(lowerImage, 2);

    /// <summary>Shows the second sprite of the pair when the first is shown, else the first.</summary>
    private void Flip(Image? image, int first)
    {
        if (image == null || images.Length <= first + 1) return;
        image.Picture = image.Picture == images[first] ? images[first + 1] : images[first];
    }
}
