using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;

namespace Sortie.Game.Combat;

/// <summary>Shows the crosshair picture that suits a weapon, by weapon number.</summary>
public sealed class CrossHairHandler : Behaviour
{
    public SceneObject? crossHair;
    public Picture?[] idleCrossHair = Array.Empty<Picture?>();
    public int equipedWeaponID;
    public Picture?[] onEnemyCrossHair = Array.Empty<Picture?>();

    protected override void Created() => SetWeaponOffCrossHair(0);

    /// <summary>The crosshair's main picture becomes entry <paramref name="weaponID"/> of <see cref="idleCrossHair"/>.</summary>
    public void SetWeaponOffCrossHair(int weaponID)
    {
        if (crossHair == null || weaponID < 0 || weaponID >= idleCrossHair.Length) return;
        var picture = idleCrossHair[weaponID];
        if (crossHair.GetComponent<MeshRenderer>()?.Material is { } material) material.MainPicture = picture;
        // On the HUD the crosshair is a widget; its own component puts the idle picture back each frame.
        if (crossHair.GetComponent<Image>() is { } image) image.Picture = picture;
        if (crossHair.GetComponent<TouchCrosshair>() is { } touch) touch.CrosshairPicture = picture;
    }
}
