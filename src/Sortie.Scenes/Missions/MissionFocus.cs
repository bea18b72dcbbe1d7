using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Missions;

/// <summary>Desktop habits of a mission: Tab captures the mouse for free look; losing focus pauses.</summary>
public sealed class MissionFocus : Behaviour
{
    public SceneObject? pausePanel;
    /// <summary>Screens that end the mission (complete, failed, loading): under them there is nothing to pause.</summary>
    public SceneObject?[] endScreens = [];
    private bool wasFocused = true;

    protected override void Tick()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Tab)) input.CursorLocked = !input.CursorLocked;
        bool focused = Runtime.Screen.Focused;
        if (wasFocused && !focused && GameSettings.PauseOnFocusLoss.IsOn(Runtime.Settings)) Pause();
        wasFocused = focused;
    }

    /// <summary>Opens the pause panel and stops time, unless it is open already.</summary>
    public void Pause()
    {
        if (pausePanel == null || pausePanel.ActiveSelf || endScreens.Any(s => s is { ActiveSelf: true })) return;
        Runtime.Input.CursorLocked = false;
        pausePanel.SetActive(true);
        if (Runtime.Clock.TimeScale == 1f) LevelManagerScript.instance?.RevertTime();
    }
}
