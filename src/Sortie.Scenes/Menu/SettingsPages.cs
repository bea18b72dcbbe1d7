/*
 * Fills four pages of the settings screen with rows and hands back, for each page, an action that
 * restores its defaults. A row gets a read delegate and a write delegate, so it holds no setting
 * itself: values live in the current profile's store, apart from the language, which is read from
 * LanguageManager. Writes go to the store first, and where the running game must follow at once a
 * SettingsApplier call comes after. Sound and auto-fire are changed through SettingsHooks, because
 * the place that opened the screen has its own handlers for them. The screen builder calls the
 * page methods once and keeps the reset actions in page order.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Menu.SettingsRows;

namespace Sortie.Scenes.Menu;

/// <summary>The Game, Video, Audio and Accessibility pages, and what "reset to defaults" does on each.</summary>
internal static class SettingsPages
{
    /// <summary>
    /// Looked up on each use, so the row delegates and resets act on the profile that is current
    /// when they run, not the one current when the page was built.
    /// </summary>
    private static ISettingsStore Store => PlayerProfile.Current;
    private static GameRuntime Runtime => GameRuntime.Current;

    /// <summary>
    /// Returns the auto-fire switch along with the reset, because the builder passes that switch's
    /// image on to the menu's own handlers.
    /// </summary>
    public static (SwitchRow AutoFire, Action Reset) Game(SceneObject page, SettingsHooks hooks, Action refreshAll)
    {
        // The rows are refreshed after a change of language so that values already on show are
        // written again in the new one.
        Choice(page, "Language", 0, SettingsTexts.Language, new[] { 0, 1 }, SettingsTexts.Languages,
            () => LanguageManager.mLanguage, v => { SettingsApplier.ChooseLanguage(Runtime, v); refreshAll(); });
        Choice(page, "Difficulty", 1, SettingsTexts.Difficulty, new[] { 0, 1, 2 }, SettingsTexts.Difficulties,
            () => GameSettings.Difficulty.Read(Store), v => GameSettings.Difficulty.Write(Store, v));
        // The hook receives the wanted state, not a request to toggle. The menu's hook compares it
        // with the stored value and calls its click handler only when they differ.
        var autoFire = Switch(page, "AutoFire", 2, MenuTexts.AutoFire, () => Store.GetInt(ProfileKeys.IsAutoFire) == 1, hooks.SetAutoFire);
        Switch(page, "PauseOnFocusLoss", 3, SettingsTexts.PauseOnFocusLoss, () => GameSettings.PauseOnFocusLoss.IsOn(Store), on => GameSettings.PauseOnFocusLoss.Write(Store, on ? 1 : 0));
        // The two values and SettingsTexts.HudStyles are matched by position, desktop first. The
        // read also takes into account whether the screen uses mouse and keyboard, while the write
        // stores the plain choice.
        Choice(page, "HudStyle", 4, SettingsTexts.HudStyle, new[] { GameSettings.DesktopHud, GameSettings.TouchHud }, SettingsTexts.HudStyles,
            () => GameSettings.HudStyleIn(Store, Runtime.Screen.MouseAndKeyboard), v => GameSettings.HudStyle.Write(Store, v));
        return (autoFire, () =>
        {
            GameSettings.Language.Reset(Store);
            GameSettings.Difficulty.Reset(Store);
            GameSettings.PauseOnFocusLoss.Reset(Store);
            GameSettings.HudStyle.Reset(Store);
            // Auto-fire goes through the hook instead of being reset in the store. Writing the
            // store first would make the menu's hook see no difference and skip its handler,
            // leaving the menu's state behind.
            hooks.SetAutoFire(GameSettings.AutoFire.Default == 1);
            // The language row reads LanguageManager and not the store, so the language reset
            // above has to be applied as well.
            SettingsApplier.ApplyLanguage(Runtime);
        });
    }

    public static Action Video(SceneObject page)
    {
        // ApplyVideo is given no value, only the runtime, so callers write the setting to the
        // store before calling this.
        void Apply() => SettingsApplier.ApplyVideo(Runtime);
        Choice(page, "WindowMode", 0, SettingsTexts.WindowMode, new[] { 0, 1, 2 }, SettingsTexts.WindowModes,
            () => VideoSettings.Mode.Read(Store), v => { VideoSettings.Mode.Write(Store, v); Apply(); });
        // The stored resolution is an index into this array, from 0 to Length - 1, so reordering
        // the array changes what saved profiles mean.
        var sizes = VideoSettings.Resolutions;
        Choice(page, "Resolution", 1, SettingsTexts.Resolution, Enumerable.Range(0, sizes.Length).ToArray(),
            sizes.Select(s => Text.Both($"{s.Width} x {s.Height}")).ToArray(),
            () => VideoSettings.Resolution.Read(Store), v => { VideoSettings.Resolution.Write(Store, v); Apply(); });
        Switch(page, "VSync", 2, SettingsTexts.VSync, () => VideoSettings.VSync.IsOn(Store), on => { VideoSettings.VSync.Write(Store, on ? 1 : 0); Apply(); });
        // Here the stored value is the cap itself, not its index. 0 is captioned as the display's
        // rate, a negative number as no cap, and 60 as "60 FPS".
        var caps = VideoSettings.FrameCaps;
        Choice(page, "FrameCap", 3, SettingsTexts.FrameCap, caps, caps.Select(c => c == 0 ? SettingsTexts.DisplayRate : c < 0 ? SettingsTexts.NoCap : Text.Both(c + " FPS")).ToArray(),
            () => VideoSettings.FrameCap.Read(Store), v => { VideoSettings.FrameCap.Write(Store, v); Apply(); });
        Slider(page, "FieldOfView", 4, SettingsTexts.FieldOfView, VideoSettings.FieldOfView, v => v + "°");
        Slider(page, "Brightness", 5, SettingsTexts.Brightness, VideoSettings.Brightness, Percent, Apply);
        Slider(page, "RenderScale", 6, SettingsTexts.RenderScale, VideoSettings.RenderScale, Percent, Apply);
        // Everything is reset before the single Apply, so the display changes once instead of once
        // per setting.
        return () => { ResetAll(VideoSettings.All); Apply(); };
    }

    public static (SwitchRow Sound, Action Reset) Audio(SceneObject page, SettingsHooks hooks)
    {
        var sound = Switch(page, "Sound", 0, MenuTexts.Sound, () => Store.GetInt(ProfileKeys.IsSound) == 1, hooks.SetSound);
        Slider(page, "Master", 1, SettingsTexts.MasterVolume, AudioSettings.Master, Percent);
        Slider(page, "Music", 2, SettingsTexts.MusicVolume, AudioSettings.Music, Percent);
        Slider(page, "Effects", 3, SettingsTexts.EffectsVolume, AudioSettings.Effects, Percent);
        Switch(page, "MuteUnfocused", 4, SettingsTexts.MuteUnfocused, () => AudioSettings.MuteUnfocused.IsOn(Store), on => AudioSettings.MuteUnfocused.Write(Store, on ? 1 : 0));
        // Sound is switched on through the hook so the opener's handlers follow, and the audio is
        // applied last, when the stored values are final.
        return (sound, () => { ResetAll(AudioSettings.All); hooks.SetSound(true); SettingsApplier.ApplyAudio(Runtime); });
    }

    public static Action Accessibility(SceneObject page)
    {
        Slider(page, "HudScale", 0, SettingsTexts.HudScale, AccessibilitySettings.HudScale, Percent);
        Switch(page, "ReducedShake", 1, SettingsTexts.ReducedShake, () => AccessibilitySettings.ReducedShake.IsOn(Store), on => AccessibilitySettings.ReducedShake.Write(Store, on ? 1 : 0));
        Switch(page, "ColourBlindMarkers", 2, SettingsTexts.ColourBlindMarkers, () => AccessibilitySettings.ColourBlindMarkers.IsOn(Store), on => AccessibilitySettings.ColourBlindMarkers.Write(Store, on ? 1 : 0));
        Switch(page, "Captions", 3, SettingsTexts.Captions, () => AccessibilitySettings.Captions.IsOn(Store), on => AccessibilitySettings.Captions.Write(Store, on ? 1 : 0));
        return () => ResetAll(AccessibilitySettings.All);
    }

    /// <summary>
    /// Only writes defaults to the store. A caller whose settings need applying does that
    /// afterwards, as Video and Audio do.
    /// </summary>
    public static void ResetAll(IEnumerable<IntSetting> settings)
    {
        foreach (var s in settings) s.Reset(Store);
    }
}
