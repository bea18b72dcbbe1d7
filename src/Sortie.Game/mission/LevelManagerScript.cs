using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>
/// The mission scene's controller of the HUD and the pause panel: fire mode, zoom, crouch, reload,
/// pause, sound, sensitivity, the headshot sign, the mission sounds, next level, restart and home.
/// Its scene object bears the tag "LevelManager"; the newest one is <see cref="instance"/>.
/// </summary>
public sealed partial class LevelManagerScript : Behaviour
{
    public const string LevelManagerTag = "LevelManager";

    private static readonly RuntimeInstance<LevelManagerScript> live = new();

    public static LevelManagerScript? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public AudioSource? source;
    public SceneObject? headshot;
    public AudioClip? headshotSoundEffect;
    public AudioClip? explosionClip;
    public AudioClip[] fireEffects = Array.Empty<AudioClip>();
    public Label? equipName;
    public AudioClip? btnClick;
    public SceneObject? btnFire;
    public bool isAutoFiring;
    public SceneObject? loadingScreen;
    public DamageOverlay? painHud;
    public Toggle? pauseSoundToggle;
    public SceneObject? toggleCheckMark;
    public bool isZoom;
    public bool isCrouch;
    public bool isWeaponReload;
    public int modeType;
    public SceneObject? tutorialScreen;
    public Image? btnAutoFireImage;
    /// <summary>[0] off, [1] on.</summary>
    public Picture?[] OnOffSprites = new Picture?[2];
    public SceneLoadOperation? asyncLoadLevel;
    public Image[] btnSensivity = Array.Empty<Image>();
    /// <summary>[0] normal, [1] highlight of the sensitivity buttons.</summary>
    public Color[] color = { Color.White, new(1f, 0.8f, 0.2f) };

    private int Stored(string key) => PlayerProfile.Of(Runtime).GetInt(key);
    private void StoreInt(string key, int value) => PlayerProfile.Of(Runtime).SetInt(key, value);

    protected override void Created() => instance = this;

    protected override void Activated()
    {
        bool soundOn = Stored(ProfileKeys.IsSound) == 1;
        SetCheckMark(soundOn);
        pauseSoundToggle?.SetIsOnWithoutNotify(soundOn);
        if (UserStatsHolder.FindByTag() is { selectedLevelID: 1 }) Show(tutorialScreen, true);
    }

    protected override void Started()
    {
        int stored = Stored(ProfileKeys.IsAutoFire);
        if (stored is 0 or 1)
        {
            BtnModeChanger();
            ShowFireModeSprite(stored == 1);
        }
        if (Runtime.Clock.TimeScale < 1f) Runtime.Clock.TimeScale = 1f;
    }

    /// <summary>Sets the draw flag of the damage overlay.</summary>
    public void SetGUIStatus(bool isActive)
    {
        if (painHud != null) painHud.DrawFlag = isActive;
    }

    private void SetCheckMark(bool on)
    {
        if (toggleCheckMark?.GetComponent<Image>() is { } mark) mark.Enabled = on;
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(shown);
    }

    private static PlayerInputBridge? Bridge => PlayerInputBridge.instance;
}
