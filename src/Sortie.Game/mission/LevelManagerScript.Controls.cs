using Sortie.Engine;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    public void BtnSettingOn() => AdShow.AdPause();

    /// <summary>Home: the main menu at once, no loading screen.</summary>
    public void BtnHomeOn()
    {
        Runtime.Scenes.Load(Frontend.SceneTable.MainMenu);
        AdShow.AdHome();
    }

    /// <summary>Pause or resume: 0 when the scale is exactly 1, otherwise 1.</summary>
    public void RevertTime() => Runtime.Clock.TimeScale = Runtime.Clock.TimeScale == 1f ? 0f : 1f;

    public void ISZoom()
    {
        isZoom = !isZoom;
        if (Bridge != null) Bridge.isZoom = isZoom;
    }

    public void OutFocus()
    {
        Log.Line("Focus is Not");
        isZoom = false;
        if (Bridge != null) Bridge.isZoom = false;
    }

    public void IsCrouchPlayer()
    {
        isCrouch = !isCrouch;
        Log.Line("CLICK");
        if (Bridge != null) Bridge.isCrouch = isCrouch;
    }

    public void IsWeaponReload()
    {
        isWeaponReload = true;
        if (Bridge != null) Bridge.isReload = true;
    }

    /// <summary>Called by the input bridge whenever firing stops; nothing to do.</summary>
    public void FireTapAnim(int animID) { }

    /// <summary>The pause panel's sound switch.</summary>
    public void OnSoundToggle(bool on)
    {
        SetCheckMark(true);
        StoreInt(ProfileKeys.IsSound, on ? 1 : 0);
        GamePlaySoundHandler.SetAllAudioSource(!on);
    }

    /// <summary>Highlights button <paramref name="temp"/>, stores it and applies its look sensitivity.</summary>
    public void OnSensivityClick(int temp)
    {
        for (int i = 0; i < btnSensivity.Length; i++)
            if (btnSensivity[i] != null) btnSensivity[i].Color = color[i == temp ? 1 : 0];
        StoreInt(ProfileKeys.Sensivity, temp);
        ControlSettings.FollowLevel(PlayerProfile.Of(Runtime)); // the settings' look slider follows the chosen level again
        if (LookSensitivity.ForLevel(temp) != null) ApplyStoredLook();
    }

    /// <summary>The enemies' animations come on 2 s later (after the tutorial).</summary>
    public void StartEnemyAnim() => CallLater(nameof(EnablingEnemyAnimation), 2f);

    public void EnablingEnemyAnimation() => StopEnemyAnimationScript(true);

    /// <summary>Switches the animation of every agent in the scene on or off.</summary>
    public void StopEnemyAnimationScript(bool toSet)
    {
        foreach (var a in FindObjectsOfType<Sortie.Agents.Animation.AgentAnimation>(includeInactive: true)) a.Enabled = toSet;
    }
}
