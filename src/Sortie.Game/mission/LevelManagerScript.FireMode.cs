using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    /// <summary>The pause panel's fire-mode button: flips the stored mode and applies it.</summary>
    public void BtnOnAutoFireClick()
    {
        bool wasOn = Stored(ProfileKeys.IsAutoFire) != 0;
        StoreInt(ProfileKeys.IsAutoFire, wasOn ? 0 : 1);
        ShowFireModeSprite(!wasOn);
        BtnModeChanger();
    }

    /// <summary>Applies the stored fire mode; a value other than 0 or 1 changes nothing.</summary>
    public void BtnModeChanger()
    {
        switch (Stored(ProfileKeys.IsAutoFire))
        {
            case 1:
                Log.Line("AUTOFIRE MODE");
                SetFireMode(auto: true);
                break;
            case 0:
                Log.Line("TAP FIRE MODE");
                SetFireMode(auto: false);
                break;
            default:
                return;
        }
        Bridge?.ISFireStop();
    }

    /// <summary>Tap fire now, not stored (a weapon that needs it).</summary>
    public void SwitchToTapFire()
    {
        SetFireMode(auto: false);
        Bridge?.ISFireStop();
    }

    public void SwitchToAutoFire()
    {
        SetFireMode(auto: true);
        Bridge?.ISFireStop();
    }

    private void SetFireMode(bool auto)
    {
        modeType = auto ? 1 : 0;
        Show(btnFire, !auto);
        isAutoFiring = auto;
    }

    private void ShowFireModeSprite(bool on)
    {
        if (btnAutoFireImage != null) btnAutoFireImage.Picture = OnOffSprites[on ? 1 : 0];
    }
}
