using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>
/// The mission's pause: the pause panel shown and time stopped, or play going on. The player's
/// pause command (Esc, the pause key, a pad's Start) toggles it, the HUD's pause button and the
/// window losing focus (unless the player turned that off) open it, RESUME closes it. It never opens over another dialog (the
/// tutorial, a result screen, the weapon pick panel). The newest is <see cref="instance"/>.
/// </summary>
public sealed class MissionPause : Behaviour
{
    private static readonly RuntimeInstance<MissionPause> live = new();
    private bool wasFocused = true, dialogAboveLastFrame;

    public SceneObject? pausePanel;

    public static MissionPause? instance => live.Value;

    public bool IsPaused => pausePanel is { IsDestroyed: false, ActiveSelf: true };

    protected override void Created() => live.Value = this;

    protected override void Tick()
    {
        bool focused = Runtime.Screen.Focused;
        if (wasFocused && !focused && GameSettings.PauseOnFocusLoss.IsOn(PlayerProfile.Of(Runtime))) Pause();
        wasFocused = focused;
    }

    // A dialog over the game (the settings over the pause panel) that closed this frame took its own key.
    protected override void LateTick() => dialogAboveLastFrame = Runtime.Pointer.ModalOpen && !IsPaused;

    /// <summary>The player's pause command: pauses or resumes, unless a dialog above the game had the keys.</summary>
    public void Toggle()
    {
        if (dialogAboveLastFrame) return;
        if (IsPaused) Resume(); else Pause();
    }

    /// <summary>Shows the pause panel and stops time, unless it shows already or another dialog is up.</summary>
    public void Pause()
    {
        if (pausePanel == null || IsPaused || Runtime.Pointer.ModalOpen) return;
        pausePanel.SetActive(true);
        if (Runtime.Clock.TimeScale == 1f) LevelManagerScript.instance?.RevertTime();
        Log.Line("mission paused");
    }

    /// <summary>Hides the pause panel and lets time run again.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        pausePanel!.SetActive(false);
        Runtime.Clock.TimeScale = 1f;
        Log.Line("mission resumed");
    }
}
