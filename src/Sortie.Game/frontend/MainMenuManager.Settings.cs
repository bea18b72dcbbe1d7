using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

public sealed partial class MainMenuManager
{
    public void BtnOnAutoFireClick()
    {
        bool on = SettingsStore.GetInt(ProfileKeys.IsAutoFire) == 1;
        SettingsStore.SetInt(ProfileKeys.IsAutoFire, on ? 0 : 1);
        SetSprite(btnAutoFire, on ? 0 : 1);
    }

    public void BtnOnSoundClick()
    {
        bool on = SettingsStore.GetInt(ProfileKeys.IsSound) == 1;
        SettingsStore.SetInt(ProfileKeys.IsSound, on ? 0 : 1);
        SetSprite(btnSound, on ? 0 : 1);
        MMSoundHandler.SetAllAudioSource(on);
    }

    /// <summary>Stores the sensitivity index, then highlights its button.</summary>
    public void SensivityController(int temp)
    {
        SettingsStore.SetInt(ProfileKeys.Sensivity, temp);
        ControlSettings.FollowLevel(PlayerProfile.Of(Runtime)); // a chosen level moves the look slider with it
        OnSensivityClick(temp);
    }

    /// <summary>Highlights button <paramref name="temp"/> and paints the others normal; stores nothing.</summary>
    public void OnSensivityClick(int temp)
    {
        for (int i = 0; i < btnSensivity.Length; i++)
        {
            var pick = i == temp ? 1 : 0;
            if (btnSensivity[i] != null && pick < color.Length) btnSensivity[i].Color = color[pick];
        }
    }

    /// <summary>The sprite of a toggle: on only for a stored 1.</summary>
    private void ShowToggle(Image? toggle, string key) => SetSprite(toggle, SettingsStore.GetInt(key) == 1 ? 1 : 0);

    private void SetSprite(Image? toggle, int index)
    {
        if (toggle != null && index < onOffSprites.Length) toggle.Picture = onOffSprites[index];
    }
}
