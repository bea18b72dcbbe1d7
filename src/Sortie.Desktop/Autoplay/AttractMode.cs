using Sortie.Desktop.Input;
using Sortie.Desktop.Options;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;

namespace Sortie.Desktop.Autoplay;

/// <summary>
/// --autoplay in the window: the scripted player plays the mission while the player watches. The
/// window's input is read aside; any key or click hands the game back (the bot lets go and the
/// keyboard and mouse steer again), Esc returns to the main menu. The demo plays on a profile of
/// its own (the campaign's loadout for the level, the player's sound choice), so it never spends
/// or earns the player's cash; once the player takes over, their own profile is back.
/// </summary>
public sealed class AttractMode
{
    private readonly GameRuntime runtime;
    private readonly ISettingsStore playerProfile;
    private readonly AutoplayDriver driver;
    private readonly ResultScreenHand results;
    private bool sawMission;
    private readonly bool inputGoesHome;
    private readonly InputState aside = new();

    /// <param name="inputGoesHome">Any key or click returns to the main menu (the idle menu's demo) rather than handing the mission over.</param>
    public AttractMode(GameRuntime runtime, MissionChoice mission, int seed, bool inputGoesHome = false)
    {
        this.inputGoesHome = inputGoesHome;
        this.runtime = runtime;
        playerProfile = runtime.Settings;
        var demo = LevelRunner.Profile((LevelEnvironment)mission.Environment, mission.Level, difficulty: 1);
        demo.SetInt(ProfileKeys.IsSound, playerProfile.GetInt(ProfileKeys.IsSound, 1));
        demo.SetInt(ProfileKeys.SoundInitialize, 1);
        runtime.Settings = demo;
        driver = new AutoplayDriver(runtime, seed);
        results = new ResultScreenHand(runtime);
        runtime.Log.Write(inputGoesHome ? "autoplay: a demo for the idle menu; any key or click goes back to it"
            : "autoplay: the scripted player plays; any key or click takes over, Esc goes to the main menu");
    }

    /// <summary>The idle main menu's demo (not an --autoplay run).</summary>
    public bool IsMenuDemo => inputGoesHome;

    /// <summary>True once the player has taken over or gone to the menu.</summary>
    public bool Ended { get; private set; }

    /// <summary>
    /// Reads the window's input aside and lets the bot play. Returns whether this frame's input is
    /// dealt with: false when a key or click has just taken over, so that it reaches the game as
    /// well; the Esc that leaves for the menu does not (the menu would take it for its own back).
    /// </summary>
    public bool Poll(InputPoller poller)
    {
        poller.Poll(aside, runtime.Screen);
        bool escape = aside.WasPressed(Key.Escape), touched = escape || AnyPress(aside);
        aside.EndFrame();
        if (touched)
        {
            TakeOver(escape || inputGoesHome, escape ? "Esc" : "a key or click");
            return escape || inputGoesHome;
        }
        driver.BeforeFrame();
        if (driver.Player != null)
        {
            sawMission = true;
            AutoplayBanner.Show(inputGoesHome ? AutoplayBanner.MenuDemoLine : null);
            results.BeforeFrame();
        }
        else if (sawMission && runtime.Scenes.ActiveScene.Name == SceneTable.MainMenu) TakeOver(toMenu: false); // the demo went home: the menu is the player's
        return true;
    }

    private void TakeOver(bool toMenu, string by = "Esc")
    {
        Ended = true;
        driver.Stop();
        AutoplayBanner.Hide();
        runtime.Settings = playerProfile;
        runtime.Log.Write(toMenu ? $"autoplay: {by}, back to the main menu" : "autoplay: the player has the game");
        if (toMenu) runtime.Scenes.Load(SceneTable.MainMenu);
    }

    /// <summary>A key, a mouse button or a gamepad button went down this frame.</summary>
    internal static bool AnyPress(InputState input)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && input.WasPressed(key)) return true;
        return input.WasPressed(PointerButton.Left) || input.WasPressed(PointerButton.Right) || input.WasPressed(PointerButton.Middle)
            || input.Gamepad.Buttons != input.PreviousGamepad.Buttons && input.Gamepad.Buttons != GamepadButtons.None;
    }
}
