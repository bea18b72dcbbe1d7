using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;
using Sortie.Fps.Events;
using Sortie.Fps.Inventory;
using Sortie.Game.Services;

namespace Sortie.Game.Mission;

/// <summary>
/// On the player: drives the HUD health bar, shows the mission-failed screen 1.5 s after the health
/// runs out (once), and shakes the camera while the bomb blast's flag <see cref="temp"/> is set.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    public const float FailureDelay = 1.5f;

    private static readonly RuntimeInstance<PlayerManager> live = new();

    public static PlayerManager? Instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public PlayerInventory? m_Inventory;
    public PlayerEventHub? PlayerEventHandler;
    public bool temp;
    public SceneObject? missionFailedScreen;
    public Image? healthBar;
    public PlayerDamageHandler? damageHandler;
    public LevelManagerScript? levelManager;
    public bool isMissionFaiiled;
    public SceneObject? crossHair;

    protected override void Created()
    {
        damageHandler = GetComponent<PlayerDamageHandler>();
        PlayerEventHandler = FindObjectOfType<PlayerEventHub>();
        Instance = this;
        m_Inventory = GetComponent<PlayerInventory>();
    }

    protected override void Tick()
    {
        if (temp) PlayerEventHandler?.CameraGroundStomp.Send(1f);
        float health = damageHandler?.CurrentHealth ?? 0f;
        if (healthBar != null && healthBar.FillAmount > 0f) healthBar.FillAmount = health / 100f;
        if (damageHandler != null && health <= 0f && !isMissionFaiiled)
        {
            CallLater(nameof(ShowMissionFailedScreen), FailureDelay);
            crossHair?.SetActive(false);
            isMissionFaiiled = true;
        }
    }

    public void ShowMissionFailedScreen()
    {
        StopAllAudioSource();
        GamePlaySoundHandler.FindByTag()?.TriggerMissionFailedSoundEffect();
        (levelManager ?? LevelManagerScript.instance)?.SetGUIStatus(false);
        AdShow.AdLost();
        missionFailedScreen?.SetActive(true);
    }

    /// <summary>Mutes (does not stop) every audio source on an active object.</summary>
    public void StopAllAudioSource()
    {
        foreach (var s in FindObjectsOfType<AudioSource>()) s.Mute = true;
    }
}
