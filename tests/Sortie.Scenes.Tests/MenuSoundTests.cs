/*
 * Checks the menu's sound through its settings keys, its on/off button picture and its live audio
 * sources. Each test opens a headless menu with MenuGame on a chosen profile, then reads the
 * result from MMSoundHandler.Instance, the settings store or the runtime's voice count. The
 * handler is reached through a static instance, so a menu must be open before it is used.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class MenuSoundTests
{
    [Fact]
    public void The_first_run_switches_sound_on_shows_it_on_and_later_runs_leave_the_keys_alone()
    {
        using var game = new MenuGame().StartToMenu();
        Assert.Equal((1, 1), (game.Settings.GetInt(ProfileKeys.IsSound), game.Settings.GetInt(ProfileKeys.SoundInitialize)));
        Assert.Same(game.Menu.onOffSprites[1], game.Menu.btnSound!.Picture);
        Assert.All(Component.FindObjectsOfType<AudioSource>(), s => Assert.False(s.Mute));
        Assert.True(MMSoundHandler.Instance!.source!.IsPlaying);

        game.Settings.SetInt(ProfileKeys.IsSound, 0);
        // The second menu gets the first one's store, so the 0 written above must survive a start
        // where SoundInitialize is already 1.
        using var later = new MenuGame(game.Settings).StartToMenu();
        Assert.Equal((0, 1), (later.Settings.GetInt(ProfileKeys.IsSound), later.Settings.GetInt(ProfileKeys.SoundInitialize)));
    }

    [Fact]
    public void With_sound_off_every_active_source_of_the_menu_is_muted_its_own_music_included()
    {
        // SoundInitialize at 1 marks the first run as done, so the menu keeps the 0 instead of
        // switching sound on.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.IsSound, 0), (ProfileKeys.SoundInitialize, 1))).OpenMenu();
        var sources = Component.FindObjectsOfType<AudioSource>();
        Assert.Contains(MMSoundHandler.Instance!.source!, sources);
        Assert.All(sources, s => Assert.True(s.Mute));
        Assert.Same(game.Menu.onOffSprites[0], game.Menu.btnSound!.Picture);
    }

    [Fact]
    public void A_click_plays_over_the_level_choice_music_without_stopping_it()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        game.Click("MenuCanvas/mmPanel/Play");
        game.Click("MenuCanvas/envSelectionPanel/Env1");
        var music = MMSoundHandler.Instance!.source!;
        Assert.Same(MenuSounds.Music[MMSoundHandler.LevelChoiceMusic], music.Clip);
        game.Step(20);
        float before = music.Time;
        // Counted right before the click with no step between, so the one extra voice can only be
        // the click.
        int voices = game.Runtime.Audio.ActiveVoiceCount;
        MMSoundHandler.Instance.TriggerClickSoundEffect(MenuClicks.Buy);
        Assert.Equal(voices + 1, game.Runtime.Audio.ActiveVoiceCount);
        game.Step(5);
        Assert.Same(MenuSounds.Music[MMSoundHandler.LevelChoiceMusic], music.Clip);
        Assert.True(music.Time > before);
    }

    [Fact]
    public void The_menu_music_loops_and_every_click_clip_the_store_needs_exists()
    {
        Assert.Equal(3, MenuSounds.Music.Length);
        // Page is used as an index into Clicks, so the array must be strictly longer than it.
        Assert.True(MenuSounds.Clicks.Length > MenuClicks.Page);
        Assert.All(MenuSounds.Music.Concat(MenuSounds.Clicks), c => Assert.True(c.FrameCount > 0));
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        Assert.True(MMSoundHandler.Instance!.source!.Loop);
    }
}
