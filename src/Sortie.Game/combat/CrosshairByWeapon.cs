/*
 * Subscribes to the player's hub for its lifetime and, when SetWeapon stops, passes the wielded
 * weapon's position in PickPanelNames to the handler.
 */
using Sortie.Engine;
using Sortie.Fps.Events;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Game.Combat;

/// <summary>After each weapon change, shows the crosshair picture of the wielded weapon's number.</summary>
public sealed class CrosshairByWeapon : Behaviour
{
    public CrossHairHandler? handler;
    /// <summary>
    /// Must be set before Started, or no weapon change is heard.
    /// </summary>
    public PlayerEventHub? player;

    protected override void Started()
    {
        if (player != null) player.SetWeapon.Stopped += Changed;
    }

    protected override void Destroyed()
    {
        if (player != null) player.SetWeapon.Stopped -= Changed;
    }

    private void Changed()
    {
        int number = Catalogue.PickPanelNames.ToList().IndexOf(player!.CurrentWeaponName.Get());
        // A name missing from the list gives -1, and the previous crosshair stays.
        if (number >= 0) handler?.SetWeaponOffCrossHair(number);
    }
}
