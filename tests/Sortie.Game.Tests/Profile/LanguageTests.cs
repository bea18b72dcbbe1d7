/*
 * Checks that the language is decided once from the system language and that labels, images and 3D
 * texts then show the matching variant. Game registers two scenes that each hold a
 * LanguageManager: loading Startup settles the static mLanguage, and loading MainMenu after it
 * localises the menu, inactive parts included. The last two tests use no scenes and drive the
 * components directly, through activation or ChangLanguage.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class LanguageTests
{
    private static readonly Picture ChinesePicture = new(1, 1, "zh");
    private static readonly Picture EnglishPicture = new(1, 1, "en");

    /// <summary>
    /// The override has to be in place before the first scene load, because that is when the
    /// manager reads it. Registering only stores the builders; Load runs them. The caller disposes
    /// the runtime.
    /// </summary>
    private static GameRuntime Game(string language)
    {
        var runtime = new GameRuntime();
        SystemLanguage.Override = language;
        runtime.Scenes.Register("Startup", () => new SceneObject("Language").AddComponent<LanguageManager>());
        runtime.Scenes.Register("MainMenu", BuildMenu);
        return runtime;
    }

    /// <summary>A menu with localised parts on an active object and under an inactive parent.</summary>
    private static void BuildMenu()
    {
        // A second manager after the one from Startup, so the tests can check that only one
        // survives and that the language isn't decided again.
        new SceneObject("Language").AddComponent<LanguageManager>();
        var hidden = new SceneObject("HiddenPanel");
        // Deactivated before its children exist, so their components are never activated and only
        // the pass made on scene load can localise them.
        hidden.SetActive(false);
        var title = new SceneObject("Title", hidden);
        title.AddComponent<Label>();
        title.AddComponent<LanguageTextComponent>(c => { c.ChineseText = "开始"; c.EnglishText = "Start*Game"; });
        var badge = new SceneObject("Badge", hidden);
        badge.AddComponent<Image>();
        badge.AddComponent<LanguageImageComponent>(c => { c.ChineseSprite = ChinesePicture; c.EnglishSprite = EnglishPicture; });
        var sign = new SceneObject("Sign");
        sign.AddComponent<Text3D>();
        // The English text holds a backslash followed by the letter n, not a line break;
        // localising has to turn those two characters into one.
        sign.AddComponent<LanguageTextMeshComponent>(c => { c.ChineseText = "出口"; c.EnglishText = "Way\\nout"; });
    }

    [Theory]
    [InlineData("zh-CN", 1)]
    [InlineData("zh-TW", 1)]
    [InlineData("zh-Hans", 1)]
    [InlineData("ja", 0)]
    [InlineData("en", 0)]
    public void The_holder_decides_the_language_once_from_the_system_language(string system, int expected)
    {
        using var runtime = Game(system);
        // 0 means English but is also the value before any decision, which is why isLoad is
        // checked after the load.
        Assert.Equal(0, LanguageManager.mLanguage);
        runtime.Scenes.Load("Startup");
        Assert.Equal(expected, LanguageManager.mLanguage);
        Assert.True(LanguageManager.isLoad);

        // Switches the system to the opposite language, for example from "ja" (0) to "zh", so a
        // manager that decided again would change mLanguage.
        SystemLanguage.Override = expected == 1 ? "en" : "zh";
        runtime.Scenes.Load("MainMenu");
        Assert.Equal(expected, LanguageManager.mLanguage);
        // Inactive objects are included so that a duplicate that was merely switched off would
        // still be counted.
        Assert.Single(Component.FindObjectsOfType<LanguageManager>(includeInactive: true));
        Assert.Contains("=======================" + (expected == 1 ? "Chinese" : "English"), runtime.Log.Lines);
    }

    [Fact]
    public void Every_scene_load_localises_components_on_inactive_objects_too()
    {
        using var runtime = Game("zh-CN");
        runtime.Scenes.Load("Startup");
        runtime.Scenes.Load("MainMenu");

        var hidden = runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "HiddenPanel");
        // Confirms that the title is still inactive, so its text can't have come from activation.
        Assert.False(hidden.Children[0].ActiveInHierarchy);
        Assert.Equal("开始", hidden.Children[0].GetComponent<Label>()!.Text);
        Assert.Same(ChinesePicture, hidden.Children[1].GetComponent<Image>()!.Picture);
        Assert.Equal("出口", SceneObject.Find("Sign")!.GetComponent<Text3D>()!.Text);
    }

    [Fact]
    public void English_breaks_lines_at_stars_and_at_backslash_n()
    {
        using var runtime = Game("en");
        runtime.Scenes.Load("Startup");
        runtime.Scenes.Load("MainMenu");

        var hidden = runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "HiddenPanel");
        Assert.Equal("Start\nGame", hidden.Children[0].GetComponent<Label>()!.Text);
        Assert.Same(EnglishPicture, hidden.Children[1].GetComponent<Image>()!.Picture);
        Assert.Equal("Way\nout", SceneObject.Find("Sign")!.GetComponent<Text3D>()!.Text);
    }

    /// <summary>
    /// The last row joins two listed words and stays unchanged: the lookup matches the whole text,
    /// not parts of it.
    /// </summary>
    [Theory]
    [InlineData("对", "确定")]
    [InlineData("不", "取消")]
    [InlineData("范围", "开始射击")]
    [InlineData("对不", "对不")]
    public void Activation_replaces_a_listed_Chinese_word_and_leaves_the_English_text(string chinese, string shown)
    {
        using var runtime = new GameRuntime();
        // Must come before the component is added, since adding it to an active object localises
        // the label at once, without a frame.
        LanguageManager.mLanguage = 1;
        var obj = new SceneObject("Ok");
        var label = obj.AddComponent<Label>();
        var text = obj.AddComponent<LanguageTextComponent>(c => { c.ChineseText = chinese; c.EnglishText = "OK"; });

        Assert.Equal(shown, label.Text);
        // The replacement is written back to the component, not just to the label.
        Assert.Equal(shown, text.ChineseText);
        text.ChangLanguage(0);
        Assert.Equal("OK", label.Text);
    }

    [Theory]
    [InlineData(1, "中文", "zh")]
    [InlineData(0, "English", "en")]
    [InlineData(2, "English", "en")]
    [InlineData(-1, "English", "en")]
    public void Only_language_one_shows_Chinese(int language, string text, string picture)
    {
        using var runtime = new GameRuntime();
        var obj = new SceneObject("Both");
        obj.AddComponent<Label>();
        obj.AddComponent<Image>();
        var words = obj.AddComponent<LanguageTextComponent>(c => { c.ChineseText = "中文"; c.EnglishText = "English"; });
        var image = obj.AddComponent<LanguageImageComponent>(c => { c.ChineseSprite = ChinesePicture; c.EnglishSprite = EnglishPicture; });

        // The language is passed in and mLanguage is left alone, so the argument decides what is
        // shown.
        words.ChangLanguage(language);
        image.ChangLanguage(language);

        Assert.Equal(text, obj.GetComponent<Label>()!.Text);
        Assert.Equal(picture, obj.GetComponent<Image>()!.Picture!.Name);
    }
}
