using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Game.Platform;

namespace Sortie.Game.Profile;

/// <summary>Puts the stored settings into effect for the running game: sound volumes, the window, the language.</summary>
public static class SettingsApplier
{
    /// <summary>The mixer's volumes; silent while the window is in the background if the player asked for it.</summary>
    public static void ApplyAudio(GameRuntime runtime)
    {
        var store = PlayerProfile.Of(runtime);
        bool hush = AudioSettings.MuteUnfocused.IsOn(store) && !runtime.Screen.Focused;
        runtime.Audio.MasterVolume = hush ? 0f : AudioSettings.Master.Read(store) / 100f;
        runtime.Audio.SetGroupVolume(AudioGroup.Music, AudioSettings.Music.Read(store) / 100f);
        runtime.Audio.SetGroupVolume(AudioGroup.Effects, AudioSettings.Effects.Read(store) / 100f);
    }

    public static void ApplyVideo(GameRuntime runtime) => VideoOutput.Current?.Apply(VideoSettings.Read(PlayerProfile.Of(runtime)));

    /// <summary>The run's language: --lang when given, else the stored choice, else the system's.</summary>
    public static int LanguageForRun(GameRuntime runtime)
    {
        bool chinese = SystemLanguage.Override == null && GameSettings.ChosenLanguage(PlayerProfile.Of(runtime)) is { } chosen
            ? chosen == (int)Language.Chinese
            : SystemLanguage.IsChineseHere();
        return chinese ? (int)Language.Chinese : (int)Language.English;
    }

    /// <summary>Switches every text to <paramref name="language"/> now and stores the choice (no restart needed).</summary>
    public static void ChooseLanguage(GameRuntime runtime, int language)
    {
        GameSettings.Language.Write(PlayerProfile.Of(runtime), language);
        SystemLanguage.Override = null; // the player's choice outranks the command line from now on
        LanguageManager.mLanguage = language == (int)Language.Chinese ? (int)Language.Chinese : (int)Language.English;
        LanguageManager.ChangLanguge();
    }

    /// <summary>Back to the run's language rule (after a reset of the Game page).</summary>
    public static void ApplyLanguage(GameRuntime runtime)
    {
        LanguageManager.mLanguage = LanguageForRun(runtime);
        LanguageManager.ChangLanguge();
    }
}
