using Sortie.Engine;
using Sortie.Game.Platform;

namespace Sortie.Game.Profile;

/// <summary>
/// The language holder: decides the run's language once, from the system language, survives every
/// scene load and re-applies the language to every localised picture and text after each load.
/// </summary>
public sealed class LanguageManager : Behaviour
{
    private sealed class RunLanguage
    {
        public int Language;
        public bool Loaded;
    }

    private static readonly RuntimeStatic<RunLanguage> run = new();

    private static RunLanguage State => run.Value ??= new RunLanguage();

    /// <summary>The current language: 1 Chinese, 0 English (also before any holder exists).</summary>
    public static int mLanguage
    {
        get => run.Value?.Language ?? 0;
        set => State.Language = value;
    }

    /// <summary>A language holder exists for this run.</summary>
    public static bool isLoad
    {
        get => run.Value?.Loaded ?? false;
        set => State.Loaded = value;
    }

    private SceneLoader? subscribed;

    protected override void Created()
    {
        if (isLoad)
        {
            Object.DestroyNow();
            return;
        }
        isLoad = true;
        Object.KeepAcrossLoads();
        mLanguage = SettingsApplier.LanguageForRun(Runtime);
        subscribed = Runtime.Scenes;
        subscribed.SceneLoaded += OnSceneLoaded;
    }

    protected override void Destroyed()
    {
        if (subscribed != null) subscribed.SceneLoaded -= OnSceneLoaded;
        subscribed = null;
    }

    private void OnSceneLoaded(Scene scene) => ChangLanguge();

    /// <summary>Applies the current language to every language component, inactive ones included.</summary>
    public static void ChangLanguge()
    {
        int language = mLanguage;
        Log.Line("=======================" + (language == (int)Language.Chinese ? Language.Chinese : Language.English));
        foreach (var c in FindObjectsOfType<LanguageImageComponent>(includeInactive: true)) c.ChangLanguage(language);
        foreach (var c in FindObjectsOfType<LanguageTextComponent>(includeInactive: true)) c.ChangLanguage(language);
        foreach (var c in FindObjectsOfType<LanguageTextMeshComponent>(includeInactive: true)) c.ChangLanguage(language);
    }
}
